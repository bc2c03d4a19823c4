namespace RoosterRing.Game.Fight;

/// <summary>A round controller that offers the continue dialog once the player's bar is empty.</summary>
public interface IContinueOffer
{
    /// <summary>Whether the dialog is on screen already.</summary>
    bool Offered { get; }

    /// <summary>Opens the dialog.</summary>
    void Offer();
}
