using System.Numerics;

namespace RoosterRing.Engine.Animation;

/// <summary>
/// The parts of an animated object's rig that its clips move, found once per clip, and the pose blended onto
/// them: each step the playing clips add their samples by weight and <see cref="Apply"/> writes the result.
/// Properties that no playing clip keys are left as they are.
/// </summary>
internal sealed class RigPose(Component owner, OnceLog log)
{
    private const float FullWeight = 0.9999f;

    private readonly Dictionary<AnimationClip, int[]> _clipChannels = [];
    private Channel[] _channels = new Channel[8];
    private int _count;

    // Clips with a curve on a part the rig lacks: said at their first play, as when they are bound then.
    private readonly HashSet<AnimationClip> _incomplete = [];

    /// <summary>For each curve of the clip, the channel it drives, or -1 where the rig lacks the part (said once).</summary>
    public int[] Bind(AnimationClip clip)
    {
        var map = Prepare(clip);
        if (_incomplete.Contains(clip))
        {
            for (var i = 0; i < map.Length; i++)
            {
                var path = clip.Curves[i].Path;
                if (map[i] < 0 && log.First("path", path))
                {
                    log.Error($"clip '{clip.name}' animates '{path}', which the object does not have.");
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Finds the clip's parts ahead of its first play, when the object goes live, so that a clip first played in
    /// the middle of a fight makes no garbage; nothing is said yet of parts the rig lacks.
    /// </summary>
    public int[] Prepare(AnimationClip clip)
    {
        if (_clipChannels.TryGetValue(clip, out var map))
        {
            return map;
        }

        var root = owner.transform;
        map = new int[clip.Curves.Count];
        for (var i = 0; i < map.Length; i++)
        {
            var curve = clip.Curves[i];
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                map[i] = -1;
                _incomplete.Add(clip);
                continue;
            }

            map[i] = ChannelFor(target, curve.Property);
        }

        _clipChannels[clip] = map;
        return map;
    }

    public void Begin()
    {
        for (var i = 0; i < _count; i++)
        {
            _channels[i].Weight = 0f;
        }
    }

    public void Blend(AnimationClip clip, int[] map, float time, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        var curves = clip.Curves;
        for (var i = 0; i < map.Length; i++)
        {
            var index = map[i];
            if (index < 0)
            {
                continue;
            }

            ref var channel = ref _channels[index];
            var value = curves[i].Sample(time);
            var total = channel.Weight + weight;
            var share = weight / total;
            if (channel.Property == CurveProperty.LocalEulerAngles)
            {
                var rotation = EulerAngles.ToQuaternion(value);
                channel.Rotation = channel.Weight == 0f ? rotation : Quaternion.Slerp(channel.Rotation, rotation, share);
            }
            else
            {
                channel.Value = channel.Weight == 0f ? value : ExactMath.Lerp(channel.Value, value, share);
            }

            channel.Weight = total;
        }
    }

    /// <summary>Writes the blended pose; where the weights add up to less than one, the rest stays with the part's current value.</summary>
    public void Apply()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var channel = ref _channels[i];
            var weight = channel.Weight;
            if (weight <= 0f)
            {
                continue;
            }

            var target = channel.Target;
            var full = weight >= FullWeight;
            switch (channel.Property)
            {
                case CurveProperty.LocalPosition:
                    target.localPosition = full ? channel.Value : ExactMath.Lerp(target.localPosition, channel.Value, weight);
                    break;
                case CurveProperty.LocalScale:
                    target.localScale = full ? channel.Value : ExactMath.Lerp(target.localScale, channel.Value, weight);
                    break;
                default:
                    target.localRotation = full ? channel.Rotation : Quaternion.Slerp(target.localRotation, channel.Rotation, weight);
                    break;
            }
        }
    }

    private int ChannelFor(Transform target, CurveProperty property)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_channels[i].Target, target) && _channels[i].Property == property)
            {
                return i;
            }
        }

        if (_count == _channels.Length)
        {
            Array.Resize(ref _channels, _count * 2);
        }

        _channels[_count] = new Channel { Target = target, Property = property };
        return _count++;
    }

    private struct Channel
    {
        public Transform Target;
        public CurveProperty Property;
        public Vector3 Value;
        public Quaternion Rotation;
        public float Weight;
    }
}
