using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Content.Rooster;

/// <summary>How <see cref="RoosterBuilder.Build"/> makes a rooster. Every option has a sensible default.</summary>
public sealed class RoosterOptions
{
    /// <summary>The rooster object's name.</summary>
    public string Name { get; init; } = "Rooster";

    /// <summary>The rooster object's tag ("Player", "Enemy", ...).</summary>
    public string Tag { get; init; } = GameObject.Untagged;

    /// <summary>Skin resource name (<see cref="SkinCatalog.Names"/>), put in slot 0 of the skinned renderer.</summary>
    public string Skin { get; init; } = SkinCatalog.DefaultSkin;

    /// <summary>Tag of the two foot objects that carry the kick volumes: "Foot", "EnemyFoot", or untagged.</summary>
    public string FootTag { get; init; } = GameObject.Untagged;

    /// <summary>Whether the health canvas (child 0) is shown; a hidden one still exists for the child order.</summary>
    public bool ShowHealthBar { get; init; }

    /// <summary>The top corner of the screen the health bar sits in.</summary>
    public HealthBarSide HealthBarSide { get; init; } = HealthBarSide.Left;

    /// <summary>Tag of the bar's fill image ("PlayerHealthBar", "EnemyHealthBar"), untagged when null.</summary>
    public string? HealthBarTag { get; init; }

    /// <summary>The name shown over the bar.</summary>
    public string HealthBarLabel { get; init; } = string.Empty;

    /// <summary>The bar's colour; the skin's signature colour when null.</summary>
    public Color? HealthBarColor { get; init; }

    /// <summary>Whether to add the body capsule, the trigger volume and the attack boxes.</summary>
    public bool Colliders { get; init; } = true;

    /// <summary>What animates the rooster: a clip player (the default), one of the two controllers, or nothing.</summary>
    public RoosterAnimation Animation { get; init; } = RoosterAnimation.Clips;

    /// <summary>
    /// With a clip player, also add the entrance clip "intro" whose event calls this method by name (e.g. "chek"),
    /// and play it first instead of "fightIdle".
    /// </summary>
    public string? IntroEvent { get; init; }

    /// <summary>Uniform scale of the whole rooster (1 is about 1.5 units tall).</summary>
    public float Scale { get; init; } = 1f;
}
