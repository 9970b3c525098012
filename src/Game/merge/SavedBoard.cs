using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Merge;

/// <summary>A board kept from an earlier session: its characters, lowest first, and the game's score.</summary>
public sealed record SavedBoard(List<MergoSaveItem> Items, int Score);
