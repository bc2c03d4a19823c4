using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Content;

/// <summary>
/// Builds a rooster as a template object (add it to a scene with <c>scene.AddRoot</c>, or copy it with
/// Instantiate). The object stands on its origin facing +Z and holds, in order, the children listed in
/// <see cref="RoosterRig"/>: the health canvas (a screen-space canvas whose child 0 is the bar frame and its child 0
/// the Filled fill image), the hit-effect point, the ground and ceiling checks, the projectile spawn point and the
/// rig of bones. One <see cref="SkinnedMeshRenderer"/> on the rooster draws the rig: slot 0 the feather skin (swap
/// <c>material</c> to re-skin), 1 beak and legs, 2 comb and wattles, 3 eyes.
/// Colliders: a solid <see cref="CapsuleCollider"/> (the body) and a trigger capsule (the hit volume) on the rooster
/// object, in that order; disabled trigger boxes for attacks on the beak, both wings and both feet (the feet tagged
/// <see cref="RoosterOptions.FootTag"/>). The ten cosmetic objects (<see cref="RoosterRig.Cosmetics"/>) ride on their
/// bones, hidden, each with its own mesh renderer. <see cref="RoosterOptions.Animation"/> adds a clip player holding
/// every clip of <see cref="RoosterClips"/> (idling, or first playing the intro), or an animator with one of
/// <see cref="RoosterControllers"/>.
/// </summary>
public static class RoosterBuilder
{
    public static GameObject Build(RoosterOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var library = ContentLibrary.Shared;
        var model = library.Rooster;
        var materials = library.Materials;

        var root = new GameObject(options.Name) { tag = options.Tag };
        root.transform.localScale = new Vector3(options.Scale);

        AddHealthCanvas(root, options);
        Marker(root, RoosterRig.HitEffect, new Vector3(0, 0.95f, 0.42f));
        Marker(root, RoosterRig.GroundCheck, Vector3.Zero);
        Marker(root, RoosterRig.CeilingCheck, new Vector3(0, RoosterRig.Height, 0));
        Marker(root, RoosterRig.ProjectileSpawn, new Vector3(0, 1.15f, 0.8f));

        var rig = root.AddChild(RoosterRig.Rig);
        var body = Bone(rig, "Body", PoseClip.BodyRest);
        var neck = Bone(body, "Neck", new Vector3(0, 0.16f, 0.28f));
        var head = Bone(neck, "Head", new Vector3(0, 0.34f, 0.08f));
        var beak = Bone(head, "Beak", new Vector3(0, -0.01f, 0.13f));
        var comb = Bone(head, "Comb", new Vector3(0, 0.09f, 0f));
        var wattle = Bone(head, "Wattle", new Vector3(0, -0.07f, 0.09f));
        var wingL = Bone(body, "WingL", new Vector3(0.24f, 0.05f, 0f));
        var wingR = Bone(body, "WingR", new Vector3(-0.24f, 0.05f, 0f));
        var tail = Bone(body, "Tail", new Vector3(0, 0.1f, -0.34f));
        var thighL = Bone(body, "ThighL", new Vector3(0.12f, -0.1f, 0.02f));
        var thighR = Bone(body, "ThighR", new Vector3(-0.12f, -0.1f, 0.02f));
        var shankL = Bone(thighL, "ShankL", new Vector3(0, -0.26f, 0.03f));
        var shankR = Bone(thighR, "ShankR", new Vector3(0, -0.26f, 0.03f));
        var footL = Bone(shankL, "FootL", new Vector3(0, -0.31f, 0));
        var footR = Bone(shankR, "FootR", new Vector3(0, -0.31f, 0));
        var spurL = Bone(shankL, "SpurL", new Vector3(0, -0.21f, -0.04f));
        var spurR = Bone(shankR, "SpurR", new Vector3(0, -0.21f, -0.04f));

        var skin = root.AddComponent(new SkinnedMeshRenderer { CastsBlobShadow = true });
        skin.sharedMaterials = [materials.Skin(options.Skin), materials.Horn, materials.Comb, materials.Eye];
        skin.AddPiece(model.Body, body.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.Saddle, body.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.Neck, neck.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.Head, head.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.Face, head.transform, RoosterRig.CombSlot);
        skin.AddPiece(model.Irises, head.transform, RoosterRig.HornSlot);
        skin.AddPiece(model.Eyes, head.transform, RoosterRig.EyeSlot);
        skin.AddPiece(model.Beak, beak.transform, RoosterRig.HornSlot);
        skin.AddPiece(model.Comb, comb.transform, RoosterRig.CombSlot);
        skin.AddPiece(model.Wattle, wattle.transform, RoosterRig.CombSlot);
        skin.AddPiece(model.WingLeft, wingL.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.WingRight, wingR.transform, RoosterRig.SkinSlot);
        skin.AddPiece(model.Tail, tail.transform, RoosterRig.SkinSlot);
        foreach (var (thigh, shank, foot, spur) in new[] { (thighL, shankL, footL, spurL), (thighR, shankR, footR, spurR) })
        {
            skin.AddPiece(model.Thigh, thigh.transform, RoosterRig.SkinSlot);
            skin.AddPiece(model.Shank, shank.transform, RoosterRig.HornSlot);
            skin.AddPiece(model.Foot, foot.transform, RoosterRig.HornSlot);
            skin.AddPiece(model.Claws, foot.transform, RoosterRig.EyeSlot);
            skin.AddPiece(model.Spur, spur.transform, RoosterRig.HornSlot);
        }

        foreach (var cosmetic in library.Cosmetics)
        {
            var bone = root.transform.Find(cosmetic.BonePath)!.gameObject;
            var item = bone.AddChild(cosmetic.Name);
            item.AddComponent(new MeshRenderer { mesh = cosmetic.Mesh, sharedMaterials = [.. cosmetic.Materials] });
            item.SetActive(false);
        }

        if (options.Colliders)
        {
            AddColliders(root, options, beak, wingL, wingR, footL, footR);
        }

        AddAnimation(root, options);
        return root;
    }

    /// <summary>The fill image of a built rooster's health bar (child 0 of child 0 of child 0).</summary>
    public static Engine.UI.Image HealthFill(GameObject rooster) =>
        rooster.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Engine.UI.Image>()
        ?? throw new InvalidOperationException($"'{rooster.name}' has no health bar.");

    private static void AddAnimation(GameObject root, RoosterOptions options)
    {
        switch (options.Animation)
        {
            case RoosterAnimation.Clips:
            {
                var player = root.AddComponent<Engine.Animation.Animation>();
                foreach (var clip in RoosterClips.All.Values)
                {
                    player.AddClip(clip, clip.name);
                }

                if (options.IntroEvent is { } function)
                {
                    var intro = RoosterClips.Intro(function);
                    player.AddClip(intro, intro.name);
                    player.clip = intro;
                }
                else
                {
                    player.clip = RoosterClips.Get(RoosterClips.FightIdle);
                }

                break;
            }

            case RoosterAnimation.PlayerController:
                root.AddComponent(new Animator { runtimeAnimatorController = RoosterControllers.Player });
                break;
            case RoosterAnimation.EnemyController:
                root.AddComponent(new Animator { runtimeAnimatorController = RoosterControllers.Enemy });
                break;
        }
    }

    private static void AddHealthCanvas(GameObject root, RoosterOptions options)
    {
        var canvas = UiKit.Canvas(root, RoosterRig.HealthCanvas, 5);
        var color = options.HealthBarColor ?? SkinCatalog.OrDefault(options.Skin).Signature;
        UiKit.HealthBar(canvas, "BarFrame", options.HealthBarSide, color, options.HealthBarLabel, options.HealthBarTag);
        if (!options.ShowHealthBar)
        {
            canvas.SetActive(false);
        }
    }

    private static void AddColliders(GameObject root, RoosterOptions options, GameObject beak, GameObject wingL, GameObject wingR, GameObject footL, GameObject footR)
    {
        root.AddComponent(new CapsuleCollider { center = new Vector3(0, 0.78f, 0), radius = 0.42f, height = 1.56f });
        root.AddComponent(new CapsuleCollider { center = new Vector3(0, 0.85f, 0.05f), radius = 0.5f, height = 1.7f, isTrigger = true });
        AttackBox(beak, new Vector3(0, -0.02f, 0.06f), new Vector3(0.14f, 0.14f, 0.22f));
        AttackBox(wingL, new Vector3(0.03f, -0.04f, -0.06f), new Vector3(0.16f, 0.42f, 0.66f));
        AttackBox(wingR, new Vector3(-0.03f, -0.04f, -0.06f), new Vector3(0.16f, 0.42f, 0.66f));
        foreach (var foot in new[] { footL, footR })
        {
            AttackBox(foot, new Vector3(0, -0.02f, 0.04f), new Vector3(0.22f, 0.14f, 0.32f));
            foot.tag = options.FootTag;
        }
    }

    private static void AttackBox(GameObject owner, Vector3 center, Vector3 size) =>
        owner.AddComponent(new BoxCollider { center = center, size = size, isTrigger = true, enabled = false });

    private static GameObject Bone(GameObject parent, string name, Vector3 localPosition)
    {
        var bone = parent.AddChild(name);
        bone.transform.localPosition = localPosition;
        return bone;
    }

    private static void Marker(GameObject root, string name, Vector3 localPosition) => Bone(root, name, localPosition);
}
