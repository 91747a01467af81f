using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Controls;

public class InputStateTests
{
    [Fact]
    public void PointerDelta_IsTheMoveSinceTheEndOfTheLastFrame()
    {
        using var host = new HeadlessHost();
        InputState input = host.World.Input;
        input.SetPointerPosition(new Vector2(50f, 60f));
        Assert.Equal(Vector2.Zero, Input.pointerDelta);

        host.Frame();
        Assert.Equal(Vector2.Zero, Input.pointerDelta);
        input.SetPointerPosition(new Vector2(80f, 40f));
        input.SetPointerPosition(new Vector2(90f, 45f));
        Assert.Equal(new Vector2(40f, -15f), Input.pointerDelta);

        host.Frame();
        Assert.Equal(Vector2.Zero, input.pointerDelta);
    }
}
