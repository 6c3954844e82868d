/*
 * Turns a tween's linear time share into an eased share, one curve per enum value; Tween.Step
 * feeds the result to Apply, except on the finishing step, which writes the target directly.
 */
namespace Voyalume.Platform.Tweens;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InBack,
    OutBack,
    InExpo,
    OutExpo,
}

public static class Easing
{
    public const float BackOvershoot = 1.70158f;

    /// <summary>The eased share of the way at time share t (0 to 1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // These guards make the ends exact: at 0 the InExpo formula alone would give 2^-10, about
        // 0.001.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float s = BackOvershoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            // Dips below 0 first: t = 0.5 gives about -0.088.
            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack:
                {
                    float u = t - 1f;
                    return u * u * ((s + 1f) * u + s) + 1f;
                }
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            default: return t;
        }
    }
}
