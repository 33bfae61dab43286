using System.Numerics;

namespace Tennis;

/// <summary>
/// The match court seen from behind the near baseline: a point of the court (metres across, up and along it, the
/// net at 0 and the near baseline at −11.885) to a position in the court's rectangle, from its centre. The court's
/// art (<see cref="KitArt.MatchCourt"/>) draws its lines where this puts them: the baselines at 8 % and 84 % of the
/// height, the doubles sidelines 36 % of the width from the middle at the near baseline and 21.5 % at the far one.
/// </summary>
public static class CourtProjection
{
    public const float HalfLength = 11.885f, HalfWidth = 5.485f;
    private const float NearY = 0.08f, FarY = 0.84f, NearHalf = 0.36f, FarHalf = 0.215f;
    private const float Depth = NearHalf / FarHalf - 1f;
    /// <summary>How far up the ball is drawn per metre of height, as a share of the court's height.</summary>
    private const float Lift = 0.025f;

    /// <summary>How much smaller things look at <paramref name="along"/> metres than on the near baseline.</summary>
    public static float Scale(float along) => 1f / (1f + Depth * Along(along));

    /// <summary>Where the court point lies in a court rectangle of that size, from the rectangle's centre, y up.</summary>
    public static Vector2 ToRect(Vector3 at, float width, float height)
    {
        float scale = Scale(at.Z);
        float depth = (1f - scale) / (1f - Scale(HalfLength));
        float x = at.X / HalfWidth * NearHalf * scale * width;
        float y = (NearY + (FarY - NearY) * depth - 0.5f) * height + Math.Max(0f, at.Y) * Lift * scale * height;
        return new Vector2(x, y);
    }

    /// <summary>The share of the court's length from the near baseline (0) to the far one (1), kept near the court (the net for no number).</summary>
    private static float Along(float along)
    {
        float share = (along + HalfLength) / (2f * HalfLength);
        return float.IsNaN(share) ? 0.5f : Math.Clamp(share, -0.5f, 1.5f);
    }
}
