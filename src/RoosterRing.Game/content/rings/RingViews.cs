using System.Numerics;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The ring-selection screen's camera views by ring choice: 0 the overview of all the rings, then one per ring of
/// <see cref="RingCatalog"/> in its order. <see cref="RingSelectionWorld"/> places each ring where its view frames it.
/// </summary>
public static class RingViews
{
    public static readonly IReadOnlyList<RingView> Views =
    [
        new(new Vector3(95.6f, 27.8f, -112.9f), new Vector3(0, -48, 0)),
        new(new Vector3(4.4f, 18.6f, -51.4f), new Vector3(0, -90, 0)),
        new(new Vector3(-12.3f, 18.1f, -13.6f), new Vector3(0, 0, 0)),
        new(new Vector3(30.45772f, 20.72363f, -119.6794f), new Vector3(0, 0, 0)),
        new(new Vector3(93.5f, 19.3f, -33.1f), new Vector3(0, -93, 0)),
        new(new Vector3(-12.46423f, 18.97233f, 24.46295f), new Vector3(0, 74, 0)),
        new(new Vector3(118.0758f, 22.47342f, -7.841882f), new Vector3(13, -78.435f, 0)),
    ];
}
