namespace Morvane;

public static class AllDirectionsArrayResizer
{
    /// <summary>A new array with the old contents in its middle, and a border of defaults all round.</summary>
    public static T[,] ResizeTwoDimensionArray<T>(T[,] oldArray, int eachDirectionResizeAmount)
    {
        var border = eachDirectionResizeAmount;
        var (rows, columns) = (oldArray.GetLength(0), oldArray.GetLength(1));
        var resized = new T[rows + 2 * border, columns + 2 * border];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                resized[row + border, column + border] = oldArray[row, column];
        }

        return resized;
    }
}
