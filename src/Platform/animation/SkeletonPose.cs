/*
 * Holds the working values of a skeleton in arrays parallel to the rig's bones and slots, and
 * turns them into matrices. A frame goes in a fixed order: SetToSetupPose, Apply once per track
 * from the lowest up, then UpdateWorld. Apply and SetToSetupPose change only local values and
 * slots, so World is out of date until UpdateWorld runs.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The current pose of one skeleton: each bone's local values and world matrix (canvas pixels), each
/// slot's attachment and tint. Reset to the setup pose every frame, then clips are applied track by track,
/// a higher track replacing what a lower one keyed.
/// </summary>
internal sealed class SkeletonPose
{
    private readonly SkeletonData _data;
    /// <summary>
    /// Relative to the parent bone, with rotation in degrees.
    /// </summary>
    private readonly float[] _x, _y, _rotation, _scaleX, _scaleY;

    public SkeletonPose(SkeletonData data)
    {
        _data = data;
        int n = data.Bones.Length;
        _x = new float[n];
        _y = new float[n];
        _rotation = new float[n];
        _scaleX = new float[n];
        _scaleY = new float[n];
        World = new Matrix3x2[n];
        Attachments = new string?[data.Slots.Length];
        Colors = new Color[data.Slots.Length];
        // World is still all zero matrices after this; the owner must call UpdateWorld before
        // drawing.
        SetToSetupPose();
    }

    public Matrix3x2[] World { get; }

    public string?[] Attachments { get; }

    public Color[] Colors { get; }

    public void SetToSetupPose()
    {
        for (int i = 0; i < _data.Bones.Length; i++)
        {
            var b = _data.Bones[i];
            _x[i] = b.X;
            _y[i] = b.Y;
            _rotation[i] = b.Rotation;
            _scaleX[i] = b.ScaleX;
            _scaleY[i] = b.ScaleY;
        }
        for (int i = 0; i < _data.Slots.Length; i++)
        {
            Attachments[i] = _data.Slots[i].Attachment;
            Colors[i] = _data.Slots[i].Color;
        }
    }

    /// <summary>
    /// Bone keys are relative to the setup pose, not to the current values, so a higher track
    /// replaces a lower one instead of adding to it. With setup X 10, an offset of 5 on track 0
    /// gives 15, and an offset of 2 on track 1 then gives 12, not 17.
    /// </summary>
    public void Apply(RigClip clip, float time)
    {
        foreach (var (bone, timelines) in clip.Bones)
        {
            var setup = _data.Bones[bone];
            if (timelines.Translate.Length > 0)
            {
                var (dx, dy) = Sample(timelines.Translate, time);
                _x[bone] = setup.X + dx;
                _y[bone] = setup.Y + dy;
            }
            // Angles are blended as plain numbers: from 350 to 10 the bone turns back through 180,
            // not the short way.
            if (timelines.Rotate.Length > 0) _rotation[bone] = setup.Rotation + Sample(timelines.Rotate, time).X;
            if (timelines.Scale.Length > 0)
            {
                var (sx, sy) = Sample(timelines.Scale, time);
                _scaleX[bone] = setup.ScaleX * sx;
                _scaleY[bone] = setup.ScaleY * sy;
            }
        }
        foreach (var (slot, timelines) in clip.Slots)
        {
            if (timelines.Attachment.Length > 0)
            {
                int k = LastKeyAtOrBefore(timelines.Attachment, time);
                // Before the first key the index is -1, and the first key's attachment is used.
                Attachments[slot] = timelines.Attachment[Math.Max(k, 0)].Name;
            }
            if (timelines.Color.Length > 0) Colors[slot] = SampleColor(timelines.Color, time);
        }
    }

    public void UpdateWorld()
    {
        for (int i = 0; i < _data.Bones.Length; i++)
        {
            // Scale, then rotate, then translate, so a bone's own scale and rotation do not affect
            // its offset from its parent.
            var local = Matrix3x2.CreateScale(_scaleX[i], _scaleY[i])
                        * Matrix3x2.CreateRotation(_rotation[i] * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(_x[i], _y[i]);
            int parent = _data.Bones[i].Parent;
            // Reads the parent's matrix from this same pass, which works because parents have
            // lower indexes than their children.
            World[i] = parent < 0 ? local : local * World[parent];
        }
    }

    private static (float X, float Y) Sample(RigKey[] keys, float time)
    {
        int k = LastKeyAtOrBefore(keys, time);
        if (k < 0) return (keys[0].X, keys[0].Y);
        // The last key holds after its time, and a stepped key holds until the next one.
        if (k >= keys.Length - 1 || keys[k].Curve == RigCurve.Stepped) return (keys[k].X, keys[k].Y);
        float t = Blend(keys[k].Time, keys[k + 1].Time, time, keys[k].Curve);
        return (keys[k].X + (keys[k + 1].X - keys[k].X) * t, keys[k].Y + (keys[k + 1].Y - keys[k].Y) * t);
    }

    private static Color SampleColor(RigColorKey[] keys, float time)
    {
        int k = LastKeyAtOrBefore(keys, time);
        if (k < 0) return keys[0].Color;
        if (k >= keys.Length - 1 || keys[k].Curve == RigCurve.Stepped) return keys[k].Color;
        return Color.Lerp(keys[k].Color, keys[k + 1].Color, Blend(keys[k].Time, keys[k + 1].Time, time, keys[k].Curve));
    }

    private static float Blend(float from, float to, float time, RigCurve curve)
    {
        // Equal times give 1 instead of dividing by zero.
        float t = to > from ? Math.Clamp((time - from) / (to - from), 0f, 1f) : 1f;
        // For keys at 1 and 3 and time 1.5, t is 0.25; smooth turns it into 0.0625 * 2.5 =
        // 0.15625, a slow start and end.
        return curve == RigCurve.Smooth ? t * t * (3f - 2f * t) : t;
    }

    /// <summary>Index of the last key whose time is at or before <paramref name="time"/>, or -1.</summary>
    private static int LastKeyAtOrBefore<T>(T[] keys, float time) where T : struct, IRigTimed
    {
        int found = -1;
        // Stops at the first later key, so the keys must be sorted; of keys with equal times the
        // last is found.
        for (int i = 0; i < keys.Length && keys[i].Time <= time; i++) found = i;
        return found;
    }
}
