namespace QuillAndLumen.Engine.Motion;

/// <summary>The standard easing curves; the default is quadratic ease-out.</summary>
public enum Ease
{
    Default,
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    public const float UsualOvershoot = 1.70158f;

    // One ease-in curve for each family, in the order of the enumeration; the other two directions mirror it.
    static readonly Func<float, float>[] EaseIn =
    [
        t => t * t,
        t => t * t * t,
        t => MathF.Pow(t, 4),
        t => MathF.Pow(t, 5),
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => MathF.Pow(2, 10 * t - 10),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * t,
        t => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>How far a motion has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t, float overshoot = UsualOvershoot)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        var (family, direction) = Math.DivRem((ease == Ease.Default ? Ease.OutQuad : ease) - Ease.InQuad, 3);
        var pullBack = ease is >= Ease.InBack and <= Ease.InOutBack ? overshoot : 0;
        return direction switch
        {
            0 => Curve(t),
            1 => 1 - Curve(1 - t),
            _ => t < 0.5f ? Curve(2 * t) / 2 : 1 - Curve(2 - 2 * t) / 2,
        };

        // A back ease is the cubic one, pulled back at its start.
        float Curve(float share) => EaseIn[family](share) - pullBack * share * share * (1 - share);
    }

    static float Bounce(float t)
    {
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return MathF.Pow(t * 2.75f - middle, 2) + floor;
    }
}
