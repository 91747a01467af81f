/*
 * Checks pointer input at the level of InputState and through a component and a button that react
 * to it. SetPointerPosition acts at once, while SetPointerNextFrame holds a position and button
 * state back until the next frame starts. Press and release edges must each be seen in exactly one
 * frame.
 */
using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Tests.UI;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.Controls;

public class InputStateTests
{
    [Fact]
    public void PointerDelta_IsTheMoveSinceTheEndOfTheLastFrame()
    {
        using var host = new HeadlessHost();
        InputState input = host.World.Input;
        input.SetPointerPosition(new Vector2(50f, 60f));
        // The first position has nothing to be measured from, so it counts as no move.
        Assert.Equal(Vector2.Zero, Input.pointerDelta);

        host.Frame();
        Assert.Equal(Vector2.Zero, Input.pointerDelta);
        input.SetPointerPosition(new Vector2(80f, 40f));
        input.SetPointerPosition(new Vector2(90f, 45f));
        // The move is measured from (50, 60), where the last frame ended, to the latest position:
        // 90 - 50 = 40 and 45 - 60 = -15. The stop at (80, 40) does not matter.
        Assert.Equal(new Vector2(40f, -15f), Input.pointerDelta);

        host.Frame();
        Assert.Equal(Vector2.Zero, input.pointerDelta);
    }

    [Fact]
    public void APointerSetDuringAFrame_ArrivesInTheNextWithItsEdges_AndClicksAButtonLikeAHostsInput()
    {
        using var ui = new UiFixture();
        Button button = ui.ButtonAt("Button", Vector2.Zero, new Vector2(200f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var hand = new GameObject("Hand").AddComponent<Hand>();
        Vector2 centre = ui.Pixel(Vector2.Zero);
        ui.Host.Frame();

        hand.Next = (centre, true);
        ui.Host.Frame();
        // Hand passes the pointer on in LateUpdate, after its own Update has run, so the press can
        // be read only one frame later.
        Assert.Equal(0, hand.Downs);
        ui.Host.Frame();
        Assert.Equal(1, hand.Downs);
        Assert.Equal(centre, hand.At);
        Assert.True(button.isPressed);

        hand.Next = (centre, false);
        // The first frame hands the release over, and the second applies it and completes the
        // click.
        ui.Host.RunFrames(2);
        Assert.Equal(1, hand.Ups);
        Assert.Equal(1, clicks);

        ui.Host.RunFrames(3);
        Assert.Equal(1, hand.Downs);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ThePointerSetLast_ForTheNextFrame_IsTheOneApplied()
    {
        using var ui = new UiFixture();
        InputState input = ui.Host.World.Input;
        input.SetPointerNextFrame(new Vector2(5f, 5f), true);
        // Replaces the waiting state as a whole, so the press asked for by the first call never
        // shows.
        input.SetPointerNextFrame(new Vector2(9f, 9f), false);

        ui.Host.Frame();

        Assert.False(input.PointerHeld);
        Assert.Equal(new Vector2(9f, 9f), input.mousePosition);
    }

    /// <summary>Sets the pointer for the next frame from its LateUpdate, and counts the presses the game reads.</summary>
    private sealed class Hand : Component
    {
        /// <summary>
        /// Null means there is nothing to pass on. LateUpdate clears it on use, so each value is
        /// handed over once.
        /// </summary>
        public (Vector2 Position, bool Held)? Next;
        public int Downs, Ups;
        public Vector2 At;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0))
            {
                Downs++;
                At = Input.mousePosition;
            }
            if (Input.GetMouseButtonUp(0)) Ups++;
        }

        protected override void LateUpdate()
        {
            if (Next is not { } next) return;
            Next = null;
            gameObject.world.Input.SetPointerNextFrame(next.Position, next.Held);
        }
    }
}
