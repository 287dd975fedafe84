using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>How far and to which side a source is heard: the rule every backend uses.</summary>
public static class AudioSpatial
{
    /// <summary>
    /// 1 within <paramref name="minDistance"/>, then minDistance ÷ distance, faded linearly to 0
    /// at <paramref name="maxDistance"/>.
    /// </summary>
    public static float DistanceGain(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }
        if (distance >= maxDistance || maxDistance <= minDistance)
        {
            return 0f;
        }
        float fade = (maxDistance - distance) / (maxDistance - minDistance);
        return minDistance / distance * fade;
    }

    /// <summary>Distance gain of <paramref name="source"/> for a listener at <paramref name="listener"/>, blended by its spatial blend.</summary>
    public static float Gain(AudioSource source, Vector3 listener)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f)
        {
            return 1f;
        }
        float d = Vector3.Distance(source.Transform.Position, listener);
        return 1f + ((DistanceGain(d, source.MinDistance, source.MaxDistance) - 1f) * blend);
    }

    /// <summary>−1 (left) .. 1 (right) for a listener at <paramref name="listener"/> whose right is <paramref name="listenerRight"/>.</summary>
    public static float Pan(AudioSource source, Vector3 listener, Vector3 listenerRight)
    {
        var offset = source.Transform.Position - listener;
        float len = offset.Length();
        if (source.SpatialBlend <= 0f || len < 1e-4f)
        {
            return 0f;
        }
        float side = Vector3.Dot(offset / len, Vector3.Normalize(listenerRight));
        // Never hard-pan: a fully one-sided sound is tiring in headphones.
        return Math.Clamp(side * 0.8f * source.SpatialBlend, -1f, 1f);
    }
}
