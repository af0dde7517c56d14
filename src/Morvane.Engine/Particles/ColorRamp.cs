namespace Morvane.Engine;

/// <summary>Colours spread evenly over 0 to 1.</summary>
internal static class ColorRamp
{
    /// <summary>The blend of the two stops around <paramref name="t"/>; white without stops.</summary>
    public static Color Sample(List<Color> stops, float t)
    {
        if (stops.Count < 2)
            return stops.Count == 0 ? Color.White : stops[0];
        var position = Math.Clamp(t, 0f, 1f) * (stops.Count - 1);
        var index = Math.Min((int)position, stops.Count - 2);
        return Color.Lerp(stops[index], stops[index + 1], position - index);
    }
}
