using System.Numerics;

namespace RoosterRing.Engine.UI;

/// <summary>
/// The root of a screen layer. Its children are laid out in a 1280×720 reference space scaled to the window,
/// keeping proportions, times the player's UI scale; the spare room widens the canvas so edge anchors stay at the edges.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    private int _sortingOrder;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            World?.Ui.MarkLayoutChanged();
        }
    }

    /// <summary>Canvas units to window pixels, from the last layout pass.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas size in canvas units, from the last layout pass.</summary>
    public Vector2 Size { get; internal set; } = ReferenceResolution;

    internal long Order { get; set; }

    internal override void OnBecameLive() => World?.Ui.AddCanvas(this);

    internal override void OnBecameDormant() => World?.Ui.RemoveCanvas(this);
}
