namespace RoosterRing.Game.Fighters;

/// <summary>An opponent that a landed strike pushes back by the strike's own force.</summary>
public interface IKnockedBack
{
    /// <summary>The push of the strike that landed last.</summary>
    float KnockBack { set; }
}
