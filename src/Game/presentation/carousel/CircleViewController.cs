/*
 * Buttons and keys both end in ChangeTarget on the carousel that _current points to, while Select
 * alone moves that index and rewrites both title texts. Start stacks the carousels, connects the
 * buttons and selects the first.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Several carousels stacked <see cref="expositorDistance"/> apart, one of them current, its name in the
/// title; the previous and next buttons, Left/A and Right/D turn the current one, Up/W and Down/S change
/// which is current (wrapping round).
/// </summary>
public sealed class CircleViewController : Component
{
    public List<CircleExpositor> expositors = new();
    public Text? titleText;
    public Text? titleOutlineText;
    public WorldButton? previousButton;
    public WorldButton? nextButton;
    public float expositorDistance = 10f;

    private int _current;

    /// <summary>
    /// Null only when the list is empty, which the button handlers tolerate through the
    /// null-conditional call.
    /// </summary>
    public CircleExpositor? GetCurrExpositor() => expositors.Count > 0 ? expositors[_current] : null;

    protected override void Start()
    {
        for (int i = 0; i < expositors.Count; i++)
        {
            var at = expositors[i].Transform.LocalPosition;
            // Only y changes: at a distance of 10 the third carousel stands at 20.
            expositors[i].Transform.LocalPosition = new Vector3(at.X, expositorDistance * i, at.Z);
        }
        // The carousel is looked up at each press, so the buttons follow the selection.
        if (previousButton is not null) previousButton.OnClick = () => GetCurrExpositor()?.ChangeTarget(-1);
        if (nextButton is not null) nextButton.OnClick = () => GetCurrExpositor()?.ChangeTarget(1);
        Select(0);
    }

    protected override void Update()
    {
        if (expositors.Count == 0) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) GetCurrExpositor()!.ChangeTarget(-1);
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) GetCurrExpositor()!.ChangeTarget(1);
        // Handled after the turns, so a turn in the same frame goes to the carousel selected
        // before.
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) Select(_current - 1);
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) Select(_current + 1);
    }

    private void Select(int index)
    {
        if (expositors.Count == 0) return;
        // C# remainders keep the sign, hence the added count: with 3 carousels, -1 gives 2 and 3
        // gives 0.
        _current = (index % expositors.Count + expositors.Count) % expositors.Count;
        var name = expositors[_current].Name;
        if (titleText is not null) titleText.Content = name;
        if (titleOutlineText is not null) titleOutlineText.Content = name;
    }
}
