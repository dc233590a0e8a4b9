/*
 * Checks where layout groups place their children and how content fitters size a rectangle to what
 * it holds. A test builds a group on the shared canvas, adds children with arbitrary starting
 * places, lets the frames or a forced rebuild run the layout, and compares lower-left corners.
 * Groups fill from the top while y grows upwards, so a later row has a smaller y.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class LayoutGroupTests
{
    private readonly UIScene scene = new();
    private readonly Canvas canvas;

    public LayoutGroupTests() => canvas = scene.Canvas("canvas");

    /// <summary>A 200 x 300 column with padding 10/20/30/40 and spacing 5 holding rows of 50 x 40 and 80 x 60: the rows' lower-left corners.</summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 10f, 230f, 10f, 165f)]
    [InlineData(Alignment.UpperRight, 130f, 230f, 100f, 165f)]
    [InlineData(Alignment.MiddleCenter, 70f, 167.5f, 55f, 102.5f)]
    [InlineData(Alignment.LowerCenter, 70f, 105f, 55f, 40f)]
    public void A_vertical_group_stacks_its_rows_from_the_top(Alignment alignment, float firstX, float firstY, float secondX, float secondY)
    {
        var group = UIScene.Rect("column", canvas, 0, 0, 200, 300).GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the upper-left case starts at x 10 and 30 below
        // the top, at 270, so the 40-high first row has its corner at 230.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        // Centred, the rows need 40 + 5 + 60 = 105 of the 230 left inside the padding. Half of the
        // spare 125 is 62.5, so the first row starts at 270 - 62.5 and its corner lies at 167.5.
        group.ChildAlignment = alignment;
        var first = UIScene.Rect("first", group, 0, 0, 50, 40);
        var hidden = UIScene.Rect("hidden", group, 0, 0, 500, 500);
        // An inactive child takes up no room and adds no spacing; counted in, its 500 x 500 would
        // push the second row far away.
        hidden.GameObject.SetActive(false);
        var second = UIScene.Rect("second", group, 0, 0, 80, 60);

        scene.Frames();

        Assert.Equal(new Vector2(firstX, firstY), LowerLeft(first));
        Assert.Equal(new Vector2(secondX, secondY), LowerLeft(second));
    }

    [Fact]
    public void A_horizontal_group_lines_its_children_up_from_the_left_and_can_stretch_them_to_its_height()
    {
        var group = UIScene.Rect("row", canvas, 100, 100, 300, 80).GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.ChildAlignment = Alignment.MiddleLeft;
        group.StretchChildrenAcross = true;
        var a = UIScene.Rect("a", group, 0, 0, 50, 10);
        var b = UIScene.Rect("b", group, 0, 0, 30, 10);

        scene.Frames();

        Assert.Equal(new Vector2(110, 105), LowerLeft(a));
        // The second child starts at 100 + 10 + 50 + 20 = 180, past the padding, the first child
        // and the spacing.
        Assert.Equal(new Vector2(180, 105), LowerLeft(b));
        // Stretching affects only the height, 80 less 5 above and 5 below; the width stays at 30.
        Assert.Equal(new Vector2(30, 70), b.Size);
    }

    /// <summary>Seven 100 x 50 cells in a 350-wide grid with padding 10 and spacing 10 x 5: as many columns as fit (3), rows downwards.</summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4)]
    public void A_grid_fills_rows_left_to_right_then_downwards(GridConstraint constraint, int count, int columns)
    {
        var grid = UIScene.Rect("grid", canvas, 0, 0, 350, 400).GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        // The padding leaves 330 of the width: three columns need 320 and four need 430, so a
        // flexible grid takes three. Two fixed rows for seven cells need four columns, and the
        // grid uses them although they are wider than it is.
        grid.Padding = Padding.All(10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 7).Select(i => UIScene.Rect($"cell {i}", grid, 0, 0, 1, 1)).ToList();

        scene.Frames();

        for (var i = 0; i < cells.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // With three columns, cell 5 is in column 2 of row 1, at x 10 + 220 = 230 and y 340 -
            // 55 = 285.
            Assert.Equal(new Vector2(10 + (column * 110), 400 - 10 - 50 - (row * 55)), LowerLeft(cells[i]));
            Assert.Equal(new Vector2(100, 50), cells[i].Size);
        }
    }

    [Fact]
    public void A_forced_rebuild_places_rows_added_this_frame_and_a_fitter_grows_the_list()
    {
        scene.Frames();
        var content = UIScene.Rect("content", canvas, 0, 0, 200, 10);
        // With the pivot at the top, the list grows downwards and its upper edge stays at 700.
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = new Vector2(0, 700);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => UIScene.Rect($"row {i}", group, 0, 0, 200, 100)).ToList();

        // No frame runs after the rows are added, so this call alone has to place them and size
        // the content.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);

        // Three rows of 100 and two gaps of 10 make 320, which puts the bottom of the last row at
        // 700 - 320 = 380.
        Assert.Equal(320f, content.Size.Y);
        Assert.Equal(new Vector2(0, 600), LowerLeft(rows[0]));
        Assert.Equal(new Vector2(0, 380), LowerLeft(rows[2]));
    }

    [Fact]
    public void A_text_row_takes_the_group_width_before_its_height_is_fitted_to_the_wrapped_text()
    {
        var group = UIScene.Rect("column", canvas, 0, 0, 80, 500).GameObject.AddComponent<VerticalLayoutGroup>();
        group.StretchChildrenAcross = true;
        // The row starts 1000 wide, where the text would fit on one line. Fitting the height
        // before the group sets the width would give 12, not 24.
        var row = UIScene.Rect("row", group, 0, 0, 1000, 10);
        var label = row.GameObject.AddComponent<Label>();
        label.FontSize = 10;

        // Five-unit characters: the whole text is 95 wide, so at the group's 80 it wraps after "cccc" onto two lines of 12.
        label.Text = "aaaa bbbb cccc dddd";
        row.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        scene.Frames();

        Assert.Equal(new Vector2(80, 24), row.Size);
        Assert.Equal(new Vector2(0, 476), LowerLeft(row));
    }

    [Fact]
    public void The_layout_hook_runs_after_the_groups_have_placed_their_children()
    {
        var group = UIScene.Rect("column", canvas, 0, 0, 100, 300).GameObject.AddComponent<VerticalLayoutGroup>();
        var row = UIScene.Rect("row", group, 0, 0, 100, 50);
        Vector2? seen = null;
        // Only the first call is kept, so a hook that ran too early would record the row's
        // starting corner at y 0 instead of 250. If it never ran, the value stays null and the
        // assertion fails.
        UISystem.LayoutCompleted += () => seen ??= LowerLeft(row);

        scene.Frames();

        Assert.Equal(new Vector2(0, 250), seen);
    }

    /// <summary>
    /// Corner 0 is the lower-left one. Rounding to three decimals lets the tests compare vectors
    /// exactly despite float error.
    /// </summary>
    private static Vector2 LowerLeft(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return new Vector2(MathF.Round(corners[0].X, 3), MathF.Round(corners[0].Y, 3));
    }
}
