namespace Haulway.Engine;

/// <summary>A smooth curve through its keys, level before the first and after the last.</summary>
public sealed class KeyframeCurve(params IEnumerable<Keyframe> keyframes)
{
    private readonly Keyframe[] keys = [.. keyframes.OrderBy(key => key.Time)];

    public int Count => keys.Length;

    /// <summary>A key may be replaced, as long as the times stay in order.</summary>
    public Keyframe this[int index]
    {
        get => keys[index];
        set => keys[index] = value;
    }

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time))
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    /// <summary>Gives the key the slope between its neighbours; an end key, the slope to its one neighbour.</summary>
    public void SmoothTangents(int index)
    {
        var before = keys[Math.Max(index - 1, 0)];
        var after = keys[Math.Min(index + 1, keys.Length - 1)];
        var span = after.Time - before.Time;
        keys[index] = keys[index] with { Tangent = span > 0 ? (after.Value - before.Value) / span : 0 };
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1 - t;
        return u * u * ((1 + 2 * t) * from.Value + t * span * from.Tangent)
            + t * t * ((1 + 2 * u) * to.Value - u * span * to.Tangent);
    }
}
