namespace ZanyxMerge.Game.Presentation;

/// <summary>What a <see cref="ConfirmPopup"/> asks, and what each answer does.</summary>
/// <param name="OnYes">Runs once the player goes ahead.</param>
/// <param name="OnNo">Runs when the player backs out (the cancel button, the close cross or Esc).</param>
public sealed record ConfirmRequest(string Title, string Message, string YesLabel, Action OnYes, Action? OnNo = null);
