namespace Wendelmoor.Desktop;

/// <summary>The size a new portrait window opens at: the tallest 9:16 window that fits the display's usable area with a margin.</summary>
public static class WindowPlacement
{
    const float UsedShare = 0.88f;

    public static (int Width, int Height) Fit(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0)
            return (540, 960);
        var height = usableHeight * UsedShare;
        var width = height * 9f / 16f;
        if (width > usableWidth * UsedShare)
        {
            width = usableWidth * UsedShare;
            height = width * 16f / 9f;
        }
        return (Math.Max(180, (int)width), Math.Max(320, (int)height));
    }
}
