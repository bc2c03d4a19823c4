/*
 * Each button passes a fixed roster index to Dress, which loads that entry's skin and puts it on
 * the preview object found by tag in Start.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>Dresses the roster screen's opponent preview in a country's skin; stores nothing.</summary>
public sealed class EnemyLoadMaterial : Script
{
    private Material? myMaterial;
    public GameObject Enemy = null!;

    protected override void Start() => Enemy = FindWithTag("EnemyMaterial")!;

    public void EnemyRussian() => Dress(5);

    public void EnemyPakistan() => Dress(1);

    public void EnemyIndian() => Dress(2);

    public void EnemyUSA() => Dress(3);

    public void EnemyUAE() => Dress(4);

    public void EnemyUK() => Dress(6);

    public void EnemyAustralia() => Dress(7);

    /// <summary>
    /// Takes an index into CountryRoster.Entries, 1 to 7 from the buttons here, whereas
    /// PlayerRoosterSelection numbers its opponents from 0. The entry must have a SkinResource.
    /// </summary>
    private void Dress(int rosterIndex)
    {
        myMaterial = Resources.Load<Material>(CountryRoster.Entries[rosterIndex].SkinResource!);
        Enemy.GetComponent<SkinnedMeshRenderer>()!.material = myMaterial;
    }
}
