namespace RoosterRing.Game.Content.Rooster;

/// <summary>
/// Names and clip paths of a built rooster. Children of the rooster object, in order:
/// 0 <see cref="HealthCanvas"/> (child 0 the bar frame, whose child 0 is the fill image),
/// 1 <see cref="HitEffect"/> (where hit effects appear, in front of the chest),
/// 2 <see cref="GroundCheck"/>, 3 <see cref="CeilingCheck"/>, 4 <see cref="ProjectileSpawn"/> (in front of the beak,
/// facing the rooster's forward), 5 <see cref="Rig"/> (the bones). Bone paths below are relative to the rooster
/// object, as clips address them.
/// </summary>
public static class RoosterRig
{
    public const string HealthCanvas = "HealthCanvas";
    public const string HitEffect = "HitEffectPoint";
    public const string GroundCheck = "GroundCheck";
    public const string CeilingCheck = "CeilingCheck";
    public const string ProjectileSpawn = "ProjectileSpawn";
    public const string Rig = "Rig";

    public const string Body = "Rig/Body";
    public const string Neck = Body + "/Neck";
    public const string Head = Neck + "/Head";
    public const string Beak = Head + "/Beak";
    public const string Comb = Head + "/Comb";
    public const string Wattle = Head + "/Wattle";
    public const string WingL = Body + "/WingL";
    public const string WingR = Body + "/WingR";
    public const string Tail = Body + "/Tail";
    public const string ThighL = Body + "/ThighL";
    public const string ThighR = Body + "/ThighR";
    public const string ShankL = ThighL + "/ShankL";
    public const string ShankR = ThighR + "/ShankR";
    public const string FootL = ShankL + "/FootL";
    public const string FootR = ShankR + "/FootR";
    public const string SpurL = ShankL + "/SpurL";
    public const string SpurR = ShankR + "/SpurR";

    /// <summary>The ten cosmetic objects, hidden on a fresh rooster.</summary>
    public static readonly IReadOnlyList<string> Cosmetics =
        ["jewellary1", "jewellary2", "jewellary3", "wing", "headPart", "headchonch", "feetnail1", "feetnail2", "leghair1", "leghair2"];

    /// <summary>Material slots of the rooster's skinned renderer.</summary>
    public const int SkinSlot = 0;
    public const int HornSlot = 1;
    public const int CombSlot = 2;
    public const int EyeSlot = 3;

    /// <summary>Height of a standing rooster's comb above its feet, in units.</summary>
    public const float Height = 1.5f;
}
