/*
 * Checks CourtProjection against the court drawings and against basic perspective. The theory
 * reads each surface's SVG as text, turns the corners of its line path into centred coordinates
 * and compares them with the projected court corners, so a change to the art or to the projection
 * alone makes it fail. The other tests need no files: they compare projected points with each
 * other or feed in extreme distances.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tennis.Tests.MatchScreens;

/// <summary>The match court: the ball is placed where the court's art draws the lines, in perspective.</summary>
public sealed class CourtProjectionTests
{
    private static readonly string s_Courts = Path.Combine(AppContext.BaseDirectory, "assets", "art", "courts");

    public static TheoryData<Surface> Surfaces() => [.. Enum.GetValues<Surface>()];

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void TheArtDrawsTheCourtsOuterLinesWhereTheBallIsPlaced(Surface surface)
    {
        // KitArt's name starts with courts/, the folder s_Courts already ends with, so that prefix
        // is cut off.
        string svg = File.ReadAllText(Path.Combine(s_Courts, KitArt.MatchCourt(surface)["courts/".Length..] + ".svg"));
        Match box = Regex.Match(svg, "viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"");
        float width = Number(box.Groups[1].Value), height = Number(box.Groups[2].Value);
        // the lines' path starts with the doubles court: near left, near right, far right, far left
        Match lines = Regex.Match(svg, "<path d=\"M([0-9. L]+) Z[^\"]*\" fill=\"none\" stroke=\"#FFFFFF\"");
        Assert.True(lines.Success, "no court lines in " + surface);
        // SVG counts from the top left with y down, the projection from the centre with y up. In a
        // 100 by 100 box the point 0 100 becomes (-50, -50).
        Vector2[] drawn = [.. lines.Groups[1].Value.Split(" L").Select(p => p.Trim().Split(' ')).Select(p => new Vector2(Number(p[0]) - width / 2f, height / 2f - Number(p[1])))];
        float across = CourtProjection.HalfWidth, along = CourtProjection.HalfLength;
        // Same order as the path's corners, since the two arrays are compared index by index.
        Vector3[] corners = [new(-across, 0f, -along), new(across, 0f, -along), new(across, 0f, along), new(-across, 0f, along)];

        Assert.Equal(4, drawn.Length);
        for (int i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(drawn[i], CourtProjection.ToRect(corners[i], width, height)) < 1f, $"corner {i}: drawn {drawn[i]}");
    }

    [Fact]
    public void TheFarEndIsSmallerTheNetSitsBeyondTheMiddleAndALineStaysStraight()
    {
        // All three points lie on the same sideline and differ just in depth, so the differences
        // between them come from perspective alone.
        Vector2 near = CourtProjection.ToRect(new Vector3(CourtProjection.HalfWidth, 0f, -CourtProjection.HalfLength), 100f, 100f);
        Vector2 far = CourtProjection.ToRect(new Vector3(CourtProjection.HalfWidth, 0f, CourtProjection.HalfLength), 100f, 100f);
        Vector2 net = CourtProjection.ToRect(new Vector3(CourtProjection.HalfWidth, 0f, 0f), 100f, 100f);

        Assert.True(far.X < near.X, "the far baseline is narrower");
        Assert.True(net.Y > (near.Y + far.Y) / 2f, "the near half looks longer than the far one");
        // the sideline drawn straight from corner to corner passes where the net meets it
        float onLine = near.X + (far.X - near.X) * (net.Y - near.Y) / (far.Y - near.Y);
        Assert.Equal(onLine, net.X, 3);
        Assert.True(CourtProjection.Scale(CourtProjection.HalfLength) < CourtProjection.Scale(0f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1e9f)]
    [InlineData(1e9f)]
    public void APointFarOffTheCourtStillLandsOnAFinitePlace(float along)
    {
        Vector2 at = CourtProjection.ToRect(new Vector3(1f, 2f, along), 984f, 528f);

        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), $"{along} gives {at}");
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
