namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A board the settings popup can leave (home or restart): it saves once more and stops its periodic
/// saving. Found on the scene, so the popup needs no knowledge of the board that implements it.
/// </summary>
public interface ILeavableBoard
{
    void CancelSave();
}
