/*
 * Draws a picture and a sheet through a test host and asks HiddenCommands which of the frame's
 * draw commands it would leave out. The constructor sets up the plain case, an opaque sheet larger
 * than the picture and drawn after it, and a test then changes one thing about it. A frame has to
 * run after the change, because Hidden reads the commands from the host's last draw list.
 */
using System.Numerics;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Tests.Ui;
using FiveDays.Engine.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Image = FiveDays.Engine.Ui.Image;

namespace FiveDays.Engine.Tests.Backends;

/// <summary>
/// Which commands the window leaves undrawn because a later opaque sheet hides them: only what such
/// a sheet covers wholly, and nothing a sheet that lets anything through only seems to cover.
/// </summary>
public sealed class HiddenCommandsTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly Image picture;
    private readonly Image sheet;
    /// <summary>
    /// Shared by repeated calls to Hidden, which run Find again before reading an answer.
    /// </summary>
    private readonly HiddenCommands hidden = new();

    public HiddenCommandsTests()
    {
        scene = new WidgetScene(test);
        var canvas = scene.Canvas("Canvas");
        picture = scene.Image("Picture", canvas, width: 300f, height: 300f);
        picture.Sprite = Sprite.FromTexture(new Texture("picture", 4, 4, null));
        // The sheet has a colour but no sprite or material, and its alpha is left at the default,
        // which has to be opaque for the first case to hold.
        sheet = scene.Image("Sheet", canvas, width: 400f, height: 400f);
        sheet.Color = new Color(0.16f, 0.13f, 0.27f);
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("an opaque sheet over it", true)]
    [InlineData("a sheet of the same size", true)]
    [InlineData("a sheet not quite opaque", false)]
    [InlineData("a sheet that leaves an edge of it out", false)]
    [InlineData("a turned sheet", false)]
    [InlineData("a sheet with a picture of its own, which may be partly clear", false)]
    [InlineData("a sheet drawn by a shader", false)]
    [InlineData("a sheet clipped to less than it", false)]
    [InlineData("a sheet under it", false)]
    public void A_command_is_hidden_only_under_a_later_sheet_that_paints_every_pixel_of_it(string cover, bool isHidden)
    {
        switch (cover)
        {
            case "a sheet of the same size":
                // Edges that coincide still count as covered.
                sheet.RectTransform.SizeDelta = picture.RectTransform.SizeDelta;
                break;
            case "a sheet not quite opaque":
                sheet.Color = sheet.Color with { A = 0.99f };
                break;
            case "a sheet that leaves an edge of it out":
                // The sheet is 100 wider than the picture, so it has 50 to spare on either side; a
                // move of 60 uncovers a strip 10 wide.
                sheet.RectTransform.AnchoredPosition = new Vector2(60f, 0f);
                break;
            case "a turned sheet":
                sheet.Transform.LocalEulerAngles = new Vector3(0f, 0f, 3f);
                break;
            case "a sheet with a picture of its own, which may be partly clear":
                sheet.Sprite = Sprite.FromTexture(new Texture("sheet", 4, 4, null));
                break;
            case "a sheet drawn by a shader":
                sheet.Material = new Material("fade");
                break;
            case "a sheet clipped to less than it":
                // The masking image is 200 wide and the picture 300, so the clipped sheet leaves a
                // border of the picture in view despite its own 400.
                var clip = scene.Image("Clip", sheet.Object.Parent!, width: 200f, height: 200f);
                clip.Object.AddComponent<Mask>();
                sheet.Object.SetParent(clip.Object);
                break;
            case "a sheet under it":
                DrawnLast(picture.Object);
                break;
        }
        test.Frames(1);

        Assert.Equal(isHidden, Hidden("Picture"));
    }

    [Fact]
    public void A_text_near_the_sheet_edge_is_drawn_for_the_glyph_edges_that_may_reach_past_its_box()
    {
        var label = SceneObject.CreateUi("Label", picture.Object.Parent);
        // As wide as the sheet, so the text box ends exactly at its edge with no room for glyphs
        // that reach past it. The other label is 200 wide and has 100 to spare on each side.
        label.RectTransform.SizeDelta = new Vector2(400f, 100f);
        label.AddComponent<Text>().Content = "校門";
        var inside = SceneObject.CreateUi("Inside", picture.Object.Parent);
        inside.RectTransform.SizeDelta = new Vector2(200f, 100f);
        inside.AddComponent<Text>().Content = "校門";
        // The labels were added after the sheet and would be drawn over it, so it has to go behind
        // them in the order again.
        DrawnLast(sheet.Object);
        test.Frames(1);

        Assert.False(Hidden("Label"));
        Assert.True(Hidden("Inside"));
    }

    /// <summary>
    /// Detaching and attaching again puts the object at the end of its parent's children, which are
    /// drawn in order.
    /// </summary>
    private static void DrawnLast(SceneObject obj)
    {
        var parent = obj.Parent;
        obj.SetParent(null);
        obj.SetParent(parent);
    }

    /// <summary>
    /// Finds the command by its object's name and reads the answer at the same index. A name that
    /// was not drawn throws, so a missing widget cannot pass for a visible one.
    /// </summary>
    private bool Hidden(string name)
    {
        var commands = test.Host.LastDrawList.Commands;
        hidden.Find(commands);
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Object.Name == name)
            {
                return hidden[i];
            }
        }
        throw new InvalidOperationException($"nothing named '{name}' was drawn");
    }
}
