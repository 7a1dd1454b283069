/*
 * Numbers the children row by row and turns each number into a column and a row; unless Columns is
 * set, the column count follows the rectangle's width, so axis 0 must be settled before axis 1.
 */
namespace Zentharo.Engine.Interface;

/// <summary>Fills rows of equal cells, and gives every child the size of a cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100);

    /// <summary>0 takes as many as the width allows.</summary>
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>
    /// One Spacing is added because n cells have n - 1 gaps: width 320, cells 100 and spacing 10
    /// give 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnsInUse =>
        Columns > 0 ? Columns : Math.Max((int)((Inner.Width + Spacing + 0.01f) / (CellSize.X + Spacing)), 1);

    /// <summary>
    /// Without fixed Columns, the width asked for is that of one unbroken row.
    /// </summary>
    private protected override float Measure(int axis, List<RectNode> children) =>
        Length(axis, children.Count, axis == 0 && Columns == 0 ? children.Count : ColumnsInUse);

    private protected override void Arrange(int axis, List<RectNode> children)
    {
        var columns = ColumnsInUse;
        var length = Length(axis, children.Count, columns);
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            Place(children[i], axis, length, cell * (CellSize[axis] + Spacing), CellSize[axis]);
        }
    }

    private float Length(int axis, int count, int columns)
    {
        var cells = axis == 0 ? Math.Min(count, columns) : (count + columns - 1) / columns;
        return cells * CellSize[axis] + Gaps(cells);
    }
}
