/*
 * Checks the static pointer reader that gives mouse and touch input one set of phases, positions
 * and movements. On the desktop host it reads the mouse and works out movement from remembered
 * positions; on Android and iOS it reads the first touch. Each TouchHost call that runs a frame
 * also makes its host the one that calls without a host argument refer to. Tests therefore step a
 * host first and query the reader afterwards.
 */
using System.Numerics;
using GodTouches;

namespace FiveDays.Tests.Ui;

public sealed class GodTouchTests
{
    [Fact]
    public void The_mouse_reports_began_moved_even_when_still_ended_and_none()
    {
        using var touch = new TouchHost();
        var phases = new List<GodPhase>();
        var positions = new List<Vector3>();
        void Sample()
        {
            phases.Add(GodTouch.GetPhase());
            positions.Add(GodTouch.GetPosition());
        }

        // Five samples follow: before the press, at the press, held still, at the release, and one
        // frame later. A still mouse gives Moved, not Stationary, and the position is zero
        // whenever the phase is None.
        touch.Frame();
        Sample();
        touch.Press(100, 200);
        Sample();
        touch.Frame();
        Sample();
        touch.Release(100, 200);
        Sample();
        touch.Frame();
        Sample();

        Assert.True(GodTouch.IsEditor);
        Assert.Equal([GodPhase.None, GodPhase.Began, GodPhase.Moved, GodPhase.Ended, GodPhase.None], phases);
        Assert.Equal([Vector3.Zero, new(100, 200, 0), new(100, 200, 0), new(100, 200, 0), Vector3.Zero], positions);
    }

    [Fact]
    public void Mouse_movement_is_measured_since_the_press_or_the_last_query()
    {
        using var touch = new TouchHost();
        touch.Press(100, 200);
        Assert.Equal(Vector3.Zero, GodTouch.GetDeltaPosition());
        touch.MoveTo(130, 190);
        touch.MoveTo(140, 180);

        // Both moves add up because nothing asked in between: 140 - 100 = 40 and 180 - 200 = -20.
        // Asking makes the current position the new reference, so the same question right after
        // gives zero.
        Assert.Equal(new Vector3(40, -20, 0), GodTouch.GetDeltaPosition());
        Assert.Equal(Vector3.Zero, GodTouch.GetDeltaPosition());
        touch.Release(140, 180);
        touch.Frame();
        Assert.Equal(Vector3.Zero, GodTouch.GetDeltaPosition());
    }

    [Theory]
    [InlineData(TouchPhase.Began, GodPhase.Began)]
    [InlineData(TouchPhase.Stationary, GodPhase.Stationary)]
    [InlineData(TouchPhase.Moved, GodPhase.Moved)]
    [InlineData(TouchPhase.Ended, GodPhase.Ended)]
    [InlineData(TouchPhase.Canceled, GodPhase.Canceled)]
    public void On_a_touch_device_the_first_touch_is_passed_through(TouchPhase phase, GodPhase expected)
    {
        using var touch = new TouchHost(RuntimePlatform.Android);
        // The movement (3, -4) is expected back in every phase, Began included, so it comes from
        // the touch and is not computed from positions.
        touch.Backend.NextTouches.Add(new Touch(0, new Vector2(50, 60), new Vector2(3, -4), phase));
        // A second finger with its own phase and place, which must not affect the answers.
        touch.Backend.NextTouches.Add(new Touch(1, new Vector2(500, 600), Vector2.Zero, TouchPhase.Began));
        touch.Frame();

        Assert.True(GodTouch.IsAndroid);
        Assert.Equal(expected, GodTouch.GetPhase());
        Assert.Equal(new Vector3(50, 60, 0), GodTouch.GetPosition());
        Assert.Equal(new Vector3(3, -4, 0), GodTouch.GetDeltaPosition());
    }

    [Fact]
    public void On_a_touch_device_no_touch_is_none_at_the_origin()
    {
        using var touch = new TouchHost(RuntimePlatform.IOS);
        // A pressed mouse pointer must not stand in for a touch on this platform.
        touch.Backend.PressPointer(new Vector2(10, 10));
        touch.Frame();

        Assert.Equal(GodPhase.None, GodTouch.GetPhase());
        Assert.Equal(Vector3.Zero, GodTouch.GetPosition());
        Assert.Equal(Vector3.Zero, GodTouch.GetDeltaPosition());
    }

    [Fact]
    public void Games_side_by_side_each_read_their_own_platform_and_remembered_press()
    {
        using var phone = new TouchHost(RuntimePlatform.Android);
        using var desktop = new TouchHost();
        using var other = new TouchHost();

        phone.Frame();
        Assert.True(GodTouch.IsAndroid);
        desktop.Press(100, 200);
        Assert.True(GodTouch.IsEditor);
        Assert.Equal(GodPhase.Began, GodTouch.GetPhase());
        other.Press(10, 10);
        Assert.Equal(GodPhase.Began, GodTouch.GetPhase());
        // Running a frame makes the desktop current again. Its movement counts from its own press
        // at (100, 200); measured from the other game's (10, 10) it would be (120, 180).
        desktop.MoveTo(130, 190);

        Assert.Equal(new Vector3(30, -10, 0), GodTouch.GetDeltaPosition());
        // Naming the host reads that game even though another one ran last.
        Assert.Equal(new Vector3(10, 10, 0), GodTouch.GetPosition(other.Host));
        Assert.Equal(Vector3.Zero, GodTouch.GetDeltaPosition(other.Host));
    }
}
