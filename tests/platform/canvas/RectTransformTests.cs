/*
 * Checks how a RectTransform turns anchors, pivot, position and size into bounds on the canvas.
 * Stage builds the shared parent, a known rectangle, and each test reads CanvasRect after changing
 * a child or the parent itself.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Canvas;

public sealed class RectTransformTests
{
    // Parent 400 × 200 at the canvas's lower-left corner; results are the child's bounds on the canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 150, 75, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 290, 130, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 380, 160)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, 0, 60, 0, 130, 400, 60)]
    [InlineData(0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 0, 80, 80, 160, 0, 80, 80)]
    public void Anchors_pivot_position_and_size_place_the_child(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var (_, parent) = Stage();
        var child = parent.Object.AddChild(new SceneObject("child")).Add(new RectTransform
        {
            anchorMin = new(minX, minY),
            anchorMax = new(maxX, maxY),
            pivot = new(pivotX, pivotY),
            sizeDelta = new(sizeX, sizeY),
        });
        child.AnchoredPosition = new(posX, posY);

        // Example with anchors and pivot at (1, 1): the pivot lands at (400 - 10, 200 - 20) =
        // (390, 180), and a 100 × 50 child then starts at (290, 130). With stretched anchors the
        // size is added to the span: 400 - 20 = 380 wide.
        var r = child.CanvasRect;

        Assert.Equal(new Rect(x, y, w, h), new Rect(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3)));
    }

    [Fact]
    public void Scale_applies_around_the_pivot()
    {
        var (_, parent) = Stage();
        // The centre stays at (200, 100) while the size halves to 200 × 100, so the corner moves
        // to (100, 50).
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        var r = parent.CanvasRect;

        Assert.Equal(new Rect(100, 50, 200, 100), r);
    }

    internal static (Engine Engine, RectTransform Parent) Stage()
    {
        var engine = new Engine(new EngineOptions());
        var root = new SceneObject("canvas");
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        var parent = root.AddChild(new SceneObject("parent")).Add(new RectTransform().Place(Vector2.Zero, new(400, 200)));
        // A centred pivot at (200, 100) puts the 400 × 200 parent's lower-left corner on the
        // canvas's origin.
        parent.pivot = new(0.5f);
        parent.AnchoredPosition = new(200, 100);
        engine.Place(root);
        engine.Step(1f / 60);
        return (engine, parent);
    }
}
