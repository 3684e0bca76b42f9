/*
 * Covers the actions that move a scene object, in world, local and anchored coordinates, by a
 * fixed length or by a speed. Each test builds its move on a target under an offset parent, or on
 * a plain object without UI layout, then applies it by hand and reads the transform back. No
 * engine frames are run for the moves; time comes only from the deltas given to Apply. The timing
 * is that of an interpolation, so the start is written first and the end in the finishing apply.
 */
using System.Numerics;
using CAction;

namespace FiveDays.Tests.Action;

public sealed class MoveTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine host exists before the
    /// scene objects are made.
    /// </summary>
    private readonly ActionScene scene = new();
    private readonly SceneObject parent;
    private readonly SceneObject target;

    public MoveTests()
    {
        parent = SceneObject.CreateUi("Parent");
        // The offset makes world and local positions differ, so a move that writes the wrong one
        // fails.
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        target = SceneObject.CreateUi("Target", parent);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Stops at the first result that is not negative, so the end has been written on return. An
    /// action that keeps returning a negative value, such as a Loop, would hang here.
    /// </summary>
    private static void RunToEnd(CAction.Action action)
    {
        while (action.Apply(0.25f) < 0f)
        {
        }
    }

    [Fact]
    public void A_world_move_lands_the_target_there_whatever_its_parent()
    {
        RunToEnd(Move.Create(target, 0.5f, Vector3.Zero, new Vector3(1f, 2f, 3f), null, Move.CroodinateSpace.World));

        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.Position);
        // The parent stands at x = 10, so world x = 1 means local x = 1 - 10 = -9.
        Assert.Equal(new Vector3(-9f, 2f, 3f), target.Transform.LocalPosition);
    }

    [Fact]
    public void A_local_move_sets_the_position_in_the_parents_space()
    {
        RunToEnd(MoveLocal.Create(target, 0.5f, Vector3.Zero, new Vector3(1f, 2f, 3f)));

        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.LocalPosition);
    }

    [Fact]
    public void An_anchored_move_sets_x_and_y_of_the_anchored_position_only()
    {
        // The depth is set to a value found in neither end of the move. If the move wrote z, the 7
        // would turn into 0 or 99.
        target.Transform.LocalPosition = new Vector3(0f, 0f, 7f);

        RunToEnd(MoveAnchorPos.Create(target, 0.5f, Vector3.Zero, new Vector3(30f, 40f, 99f)));

        Assert.Equal(new Vector2(30f, 40f), target.RectTransform.AnchoredPosition);
        Assert.Equal(7f, target.Transform.LocalPosition.Z);
    }

    [Theory]
    [InlineData(Move.CroodinateSpace.AnchorPos)]
    [InlineData((Move.CroodinateSpace)7)]
    public void A_move_with_nothing_to_write_leaves_the_target_and_still_finishes(Move.CroodinateSpace space)
    {
        // Made with the constructor and not CreateUi, so there is no anchored position to write.
        // The second case is a number outside the named spaces. In both, the clock must run on, or
        // a sequence holding the move would get stuck.
        var plain = new SceneObject("Plain");
        plain.Transform.LocalPosition = new Vector3(5f, 6f, 7f);

        var move = Move.Create(plain, 0.25f, Vector3.Zero, Vector3.One, null, space);

        Assert.Equal([-1f, -1f, 0.25f], Drive.Apply(move, 0.25f, 0.25f, 0.25f));
        Assert.Equal(new Vector3(5f, 6f, 7f), plain.Transform.LocalPosition);
    }

    [Fact]
    public void A_component_that_is_not_a_number_is_written_as_zero()
    {
        var move = MoveLocal.Create(target, 0.5f, new Vector3(float.NaN, 1f, 2f), new Vector3(4f, 1f, 2f));

        // The first apply writes the start, whose x is NaN. Only that component becomes 0; y and z
        // arrive as given.
        move.Apply(0.25f);

        Assert.Equal(new Vector3(0f, 1f, 2f), target.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_at_speed_to_where_it_already_is_keeps_the_target_there()
    {
        var here = new Vector3(3f, 4f, 5f);
        target.Transform.LocalPosition = here;
        // A distance of 0 gives a length of 0, and a fraction worked out as 0 / 0 would be NaN.
        // With NaN written as zero, the target would then jump to the origin, which is why the
        // position is checked after each apply.
        var move = MoveLocal.CreateWithSpeed(target, 100f, here, here);

        var results = new[] { 0.25f, 0.25f }.Select(dt => (move.Apply(dt), target.Transform.LocalPosition)).ToArray();

        Assert.Equal(0f, move.Second);
        Assert.Equal([(-1f, here), (0.25f, here)], results);
    }

    /// <summary>
    /// From (1, 1, 0) to (4, 5, 0) is 3 across and 4 up, so 5 units, which at speed 2 takes 2.5 s.
    /// The plus move takes an offset of length 10 at speed 5, hence 2 s.
    /// </summary>
    public static TheoryData<string, float> SpeedMoves => new()
    {
        { "Move", 2.5f },
        { "MoveLocal", 2.5f },
        { "MoveAnchorPos", 2.5f },
        { "MoveLocalTo", 2.5f },
        { "MoveLocalPlus", 2f },
    };

    [Theory]
    [MemberData(nameof(SpeedMoves))]
    public void A_move_at_speed_lasts_its_distance_over_the_speed(string factory, float seconds)
    {
        // MoveLocalTo is given no start and measures from where the target stands, so the target
        // has to be at the start before the move is made.
        target.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var from = new Vector3(1f, 1f, 0f);
        var to = new Vector3(4f, 5f, 0f);

        var move = factory switch
        {
            "Move" => Move.CreateWithSpeed(target, 2f, from, to, null, Move.CroodinateSpace.Local),
            "MoveLocal" => MoveLocal.CreateWithSpeed(target, 2f, from, to),
            "MoveAnchorPos" => MoveAnchorPos.CreateWithSpeed(target, 2f, from, to),
            "MoveLocalTo" => MoveLocalTo.CreateWithSpeed(target, 2f, to),
            _ => MoveLocalPlus.CreateWithSpeed(target, 5f, new Vector3(0f, 6f, 8f)),
        };

        Assert.Equal(seconds, move.Second, 1e-6f);
    }

    [Fact]
    public void To_and_plus_moves_start_from_where_the_target_was_when_made_even_after_Init()
    {
        target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var to = MoveLocalTo.Create(target, 0.5f, new Vector3(9f, 9f, 9f));
        var plus = MoveLocalPlus.Create(target, 0.5f, new Vector3(10f, 0f, 0f));
        // Moves the target away after both actions exist. A start read at the first apply or in
        // Init would pick up 50 here.
        target.Transform.LocalPosition = new Vector3(50f, 50f, 50f);

        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(9f, 9f, 9f)), (to.Start, to.End));
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(11f, 2f, 3f)), (plus.Start, plus.End));
        RunToEnd(plus);
        plus.Init();
        plus.Apply(0.25f);
        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.LocalPosition);
    }

    [Fact]
    public void The_gallery_swipe_leaves_to_one_side_jumps_to_the_other_and_comes_back_linearly()
    {
        // A power of two, so the frame times add up exactly and the number of applies does not
        // hang on rounding.
        const float frame = 1f / 32f;
        var picture = new SceneObject("Picture");
        var swipe = Sequence.Create(
            MoveLocalTo.Create(picture, 0.1f, new Vector3(-1500f, 0f, 0f), null),
            Move.Create(picture, 0.5f, new Vector3(1500f, 0f, 0f), Vector3.Zero, null, Move.CroodinateSpace.Local));

        var xs = new List<float>();
        float left;
        do
        {
            // The position is recorded after each apply, the finishing one included, so the last
            // entry is the end value.
            left = swipe.Apply(frame);
            xs.Add(picture.Transform.LocalPosition.X);
        }
        while (left < 0f);

        // The leaving move shows 0, 5/16, 10/16 and 15/16 of its way; the fifth apply ends it 0.025 s over, and the
        // coming move starts in the same apply, at 1500. It ends in the apply that finds 0.525 s piled up.
        float[] first = [0f, -468.75f, -937.5f, -1406.25f, 1500f, 1500f * (1f - 0.025f / 0.5f)];
        // Zip stops at the shorter list, so just the first six of the 22 positions are compared;
        // the sixth is 1425.
        Assert.All(first.Zip(xs), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.Equal(22, xs.Count);
        Assert.Equal(0f, xs[^1]);
        Assert.Equal(0.025f, left, 1e-5f);
    }
}
