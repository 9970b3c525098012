namespace ZanyxMerge.Platform;

/// <summary>
/// A picture made ready for upload off the main thread: its mip levels and, in its pixels (origin top-left),
/// the part of it they hold. A packed picture keeps only the part around what is not fully transparent.
/// </summary>
internal readonly record struct PreparedPicture(byte[][] Levels, int CropX, int CropY, int CropWidth, int CropHeight);
