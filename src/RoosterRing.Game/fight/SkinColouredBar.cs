using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Keeps a rooster's health bar in the colour of the skin it fights in, for a rooster whose skin the round picks
/// after the scene is built (the ladder's opponent from the knock-out rounds on).
/// </summary>
public sealed class SkinColouredBar : Script
{
    public SkinnedMeshRenderer Skin = null!;

    public Image Fill = null!;

    private string? _paintedFor;

    protected override void LateUpdate()
    {
        var worn = Skin.sharedMaterial?.name;
        if (worn is null || worn == _paintedFor)
        {
            return;
        }

        _paintedFor = worn;
        UiKit.PaintHealthFill(Fill, SkinCatalog.OrDefault(worn).Signature);
    }
}
