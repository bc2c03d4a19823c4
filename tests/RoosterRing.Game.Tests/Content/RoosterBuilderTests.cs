/*
 * Holds the built rooster to the structure other code relies on: child positions, part names,
 * tags, collider order and material slots. The three option sets in Roosters run through the same
 * checks, so preview, player and enemy must share one layout whatever they switch on. Most tests
 * inspect the rooster straight from RoosterBuilder; the last one copies it into a scene, where
 * references inside the rooster must point at the copy. Path gives the chain of parents used to
 * check where cosmetics hang.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class RoosterBuilderTests
{
    /// <summary>
    /// The preview leaves tags and health bar unset, so it exercises the defaults that the other
    /// two override.
    /// </summary>
    public static TheoryData<string, RoosterOptions> Roosters => new()
    {
        { "preview", new RoosterOptions { Name = "Preview", Skin = "UK" } },
        { "player", new RoosterOptions { Name = "PlayerRooster", Tag = "Player", FootTag = "Foot", ShowHealthBar = true, HealthBarTag = "PlayerHealthBar", HealthBarLabel = "YOU" } },
        { "enemy", new RoosterOptions { Name = "EnemyRooster", Tag = "Enemy", FootTag = "EnemyFoot", ShowHealthBar = true, HealthBarSide = HealthBarSide.Right, HealthBarTag = "EnemyHealthBar", Skin = "USA" } },
    };

    [Theory]
    [MemberData(nameof(Roosters))]
    public void The_child_order_contract_holds(string label, RoosterOptions options)
    {
        var rooster = Built(options);

        // Children are fetched by index on purpose: the canvas must be first and the hit effect
        // second, so a new child inserted ahead of them breaks the contract.
        var canvas = rooster.transform.GetChild(0);
        Assert.Equal(RoosterRig.HealthCanvas, canvas.name);
        Assert.NotNull(canvas.gameObject.GetComponent<Canvas>());
        Assert.Equal(options.ShowHealthBar, canvas.gameObject.activeSelf);
        var fill = canvas.GetChild(0).GetChild(0).gameObject.GetComponent<Image>();
        Assert.NotNull(fill);
        Assert.Equal(ImageType.Filled, fill.type);
        Assert.Equal(1f, fill.fillAmount);
        // The helper must return the very image found by walking the indices, which keeps the two
        // ways of reaching the bar in agreement.
        Assert.Same(fill, RoosterBuilder.HealthFill(rooster));
        // With no bar tag in the options the fill must be untagged, so a tag search for a bar does
        // not pick up a preview.
        Assert.Equal(options.HealthBarTag ?? GameObject.Untagged, fill.tag);
        Assert.Equal(RoosterRig.HitEffect, rooster.transform.GetChild(1).name);
        Assert.True(rooster.transform.GetChild(1).position.Y > 0.5f, label);
    }

    [Theory]
    [MemberData(nameof(Roosters))]
    public void The_cosmetics_exist_hidden_and_show_a_mesh_where_they_belong(string label, RoosterOptions options)
    {
        var rooster = Built(options);

        foreach (var name in RoosterRig.Cosmetics)
        {
            var item = rooster.transform.FindDeep(name);
            Assert.True(item is not null, $"{label}: no {name}");
            // Cosmetics are built along with the rooster but switched off; wearing one is a matter
            // of activating it.
            Assert.False(item.gameObject.activeSelf);
            var renderer = item.gameObject.GetComponent<MeshRenderer>();
            Assert.True(renderer?.mesh is { } mesh && mesh.vertices.Length > 20, $"{name} has no visible piece");
            // One material per submesh is needed, so adding a submesh to a piece means adding its
            // material too.
            Assert.Equal(renderer!.mesh!.subMeshCount, renderer.sharedMaterials.Length);
        }

        // Path leaves out the item itself, so these lines check the bone it hangs from: a nail has
        // to move with its foot and a head piece with the head.
        Assert.StartsWith(RoosterRig.FootL, Path(rooster, "feetnail1"));
        Assert.StartsWith(RoosterRig.FootR, Path(rooster, "feetnail2"));
        Assert.StartsWith(RoosterRig.ShankL, Path(rooster, "leghair1"));
        Assert.StartsWith(RoosterRig.Head, Path(rooster, "headPart"));
    }

    [Theory]
    [MemberData(nameof(Roosters))]
    public void Attack_volumes_rest_disabled_and_the_feet_carry_the_chosen_tag(string label, RoosterOptions options)
    {
        var rooster = Built(options);

        // Inactive objects are included so that a volume on a hidden part is counted too.
        var boxes = rooster.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        Assert.Equal(5, boxes.Count);
        Assert.All(boxes, b => Assert.False(b.enabled, label));
        Assert.All(boxes, b => Assert.True(b.isTrigger));
        // The option's value is compared directly, so when no foot tag is given both feet must
        // carry the option's default.
        Assert.Equal(options.FootTag, rooster.transform.Find(RoosterRig.FootL)!.gameObject.tag);
        Assert.Equal(options.FootTag, rooster.transform.Find(RoosterRig.FootR)!.gameObject.tag);
        var capsules = rooster.GetComponents<CapsuleCollider>();
        // Order matters here: the solid capsule comes first and the trigger second, so code taking
        // the first one gets the body that collides.
        Assert.Equal([false, true], capsules.Select(c => c.isTrigger));
        Assert.Equal(options.Tag, rooster.tag);
    }

    [Fact]
    public void The_skinned_renderer_draws_the_chosen_skin_in_slot_zero_and_every_piece_follows_a_rig_bone()
    {
        var rooster = Built(new RoosterOptions { Skin = "Pakistan" });
        var skin = rooster.GetComponent<SkinnedMeshRenderer>()!;

        Assert.Equal("Pakistan", skin.sharedMaterial!.name);
        Assert.Equal(4, skin.sharedMaterials.Length);
        Assert.True(skin.Pieces.Count > 15);
        // Each bone must have this rooster as its root; a bone from elsewhere would leave its
        // piece behind when the rooster moves.
        Assert.All(skin.Pieces, p => Assert.Same(rooster.transform, p.Bone.root));
        // Slots index the four materials counted above, so 3 is the highest valid one.
        Assert.All(skin.Pieces, p => Assert.InRange(p.Slot, 0, 3));
    }

    [Fact]
    public void An_unknown_skin_falls_back_to_the_default_rooster()
    {
        var rooster = Built(new RoosterOptions { Skin = "Atlantis" });

        Assert.Equal(SkinCatalog.DefaultSkin, rooster.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!.name);
    }

    [Fact]
    public void A_copy_in_a_scene_keeps_the_contract_and_draws_its_own_bones()
    {
        var game = new GameFixture();
        var template = RoosterBuilder.Build(new RoosterOptions { Tag = "Enemy", ShowHealthBar = true, HealthBarTag = "EnemyHealthBar" });
        var copy = GameObject.Instantiate(template, game.Scene);

        var skin = copy.GetComponent<SkinnedMeshRenderer>()!;
        // Copying must redirect the bones to the copy. If they still led to the template, the copy
        // would be drawn in the template's pose.
        Assert.All(skin.Pieces, p => Assert.Same(copy.transform, p.Bone.root));
        // The template has the same tag but was never put in the scene, so the search must find
        // the copy's bar.
        Assert.Same(RoosterBuilder.HealthFill(copy).gameObject, game.Tagged("EnemyHealthBar"));
        Assert.True(copy.transform.GetChild(0).gameObject.activeInHierarchy);
    }

    private static GameObject Built(RoosterOptions options) => RoosterBuilder.Build(options);

    private static string Path(GameObject root, string name)
    {
        var parts = new List<string>();
        // Climbs from the parent up to the root, putting each name in front, and leaves out both
        // the item and the root. An item at root/A/B/item gives "A/B", and one directly under the
        // root gives an empty string.
        for (var t = root.transform.FindDeep(name)!.parent; t is not null && t != root.transform; t = t.parent)
        {
            parts.Insert(0, t.name);
        }

        return string.Join('/', parts);
    }
}
