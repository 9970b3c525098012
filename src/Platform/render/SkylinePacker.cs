namespace ZanyxMerge.Platform;

/// <summary>
/// Places rectangles in a square page, each as low as it can go and then as far left: the page's filled
/// part is kept as its skyline, the top edge of what is placed seen from above. Pictures of mixed sizes
/// fill a page far more densely than rows of the tallest one do.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int _size;
    private readonly List<(int X, int Y, int Width)> _skyline = new();

    public SkylinePacker(int size)
    {
        _size = size;
        _skyline.Add((0, 0, size));
    }

    /// <summary>Finds room for a rectangle and takes it; false when the page has none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int best = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int left = _skyline[i].X;
            if (left + width > _size) break;
            int top = RestingHeight(i, width);
            if (top + height > _size || top >= bestY) continue;
            (best, bestY, bestX) = (i, top, left);
        }
        (x, y) = (bestX, bestY);
        if (best < 0) return false;
        Raise(best, x, y + height, width);
        return true;
    }

    // The height a rectangle of that width resting on segment i and those right of it would sit at.
    private int RestingHeight(int i, int width)
    {
        int top = 0, end = _skyline[i].X + width;
        for (int j = i; j < _skyline.Count && _skyline[j].X < end; j++) top = Math.Max(top, _skyline[j].Y);
        return top;
    }

    // Puts a segment at height y over [x, x + width), trimming or removing the segments it covers.
    private void Raise(int index, int x, int y, int width)
    {
        int end = x + width;
        _skyline.Insert(index, (x, y, width));
        int next = index + 1;
        while (next < _skyline.Count && _skyline[next].X < end)
        {
            var segment = _skyline[next];
            int segmentEnd = segment.X + segment.Width;
            if (segmentEnd <= end)
            {
                _skyline.RemoveAt(next);
                continue;
            }
            _skyline[next] = (end, segment.Y, segmentEnd - end);
            break;
        }
        // Neighbours at one height are one segment, so a wide rectangle can rest on them.
        for (int i = _skyline.Count - 1; i > 0; i--)
        {
            if (_skyline[i - 1].Y != _skyline[i].Y) continue;
            _skyline[i - 1] = (_skyline[i - 1].X, _skyline[i - 1].Y, _skyline[i - 1].Width + _skyline[i].Width);
            _skyline.RemoveAt(i);
        }
    }
}
