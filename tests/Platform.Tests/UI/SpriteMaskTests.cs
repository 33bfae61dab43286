/*
 * Checks how a Mask cuts its children to a sprite's shape, both in drawing and in hit testing.
 * Portrait builds a masked frame, a larger picture inside it and an unrelated box after it; a test
 * then steps a frame so that the renderer records commands, and Commands copies them for searching
 * by order. A mask command with positive width starts the mask and one with negative width ends
 * it.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class SpriteMaskTests : UITestBase
{
    private static Sprite Round()
    {
        // The texture's name is what the mask command carries as its text, so the test can tell
        // which sprite shapes the mask.
        var texture = new Texture2D(8, 8) { name = "round" };
        return Sprite.Create(texture);
    }

    private (Image frame, Image picture) Portrait(bool showFrame)
    {
        Image frame = Box(root, "Frame", 100, 100, 200, 200);
        frame.sprite = Round();
        frame.gameObject.AddComponent<Mask>().showMaskGraphic = showFrame;
        // Relative to the frame's corner, so it covers 50 to 350 in the canvas and sticks out 50
        // on each side of the frame's 100 to 300.
        Image picture = Box(frame.gameObject, "Picture", -50, -50, 300, 300);
        Box(root, "After", 600, 600, 50, 50);
        return (frame, picture);
    }

    private static List<DrawCommand> Commands() => ((HeadlessRenderer)Drawing.current).commands.ToList();

    [Fact]
    public void WhatLiesBelowAMaskIsCutToItsSpriteAndTheMaskEndsAfterIt()
    {
        Portrait(showFrame: true);
        frames.Step();
        List<DrawCommand> commands = Commands();
        int set = commands.FindIndex(c => c.kind == DrawKind.Mask && c.width > 0);
        int cleared = commands.FindIndex(c => c.kind == DrawKind.Mask && c.width < 0);
        Assert.True(set >= 0 && cleared > set, "a mask is set, then cleared");
        DrawCommand mask = commands[set];
        // the frame's rectangle in pixels from the top-left
        Assert.Equal((100f, 1920f - 300f, 200f, 200f), (mask.x, mask.y, mask.width, mask.height));
        Assert.Equal("round", mask.text);
        // the frame draws before the mask, the picture under it, the last box after it
        int quads = commands.Count(c => c.kind == DrawKind.Quads);
        Assert.Equal(3, quads);
        Assert.Contains(commands.Take(set), c => c.kind == DrawKind.Quads);
        Assert.Contains(commands.Skip(set).Take(cleared - set), c => c.kind == DrawKind.Quads);
        Assert.Contains(commands.Skip(cleared), c => c.kind == DrawKind.Quads);
    }

    [Fact]
    public void AHiddenMaskGraphicIsNotDrawnButStillShapesAndTakesHits()
    {
        Portrait(showFrame: false);
        frames.Step();
        List<DrawCommand> commands = Commands();
        // The picture and the box after it; the frame adds no quads of its own.
        Assert.Equal(2, commands.Count(c => c.kind == DrawKind.Quads));
        Assert.Contains(commands, c => c.kind == DrawKind.Mask && c.width > 0);
        Assert.Equal(["Picture", "Frame"], HitNames(new Vector2(150f, 150f)));
        // the picture reaches outside the frame, but takes no hit there
        Assert.Empty(HitNames(new Vector2(70f, 70f)));
    }
}
