/*
 * Wires each header at start to select the page with the same index, switches the pages off and
 * opens page 0. Select keeps currentWindow as the page it last turned on, so a change only has to
 * switch that one off. The headers are recoloured on each accepted selection.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Tab headers over pages: one header per page, in page order; choosing one shows its page and hides the current one.</summary>
public sealed class FusionTabManager : Component
{
    public List<UIButton> headers = new();
    public List<TabContentController> windows = new();
    public TabContentController? currentWindow;
    public Color selectedColor = Color.White;
    public Color idleColor = new(1f, 1f, 1f, 0.55f);

    protected override void Start()
    {
        for (int i = 0; i < headers.Count; i++)
        {
            // A fresh copy per pass; lambdas capturing i itself would share it and pass
            // headers.Count when pressed.
            int index = i;
            headers[i].SetUpEvent(() => Select(index));
        }
        foreach (var window in windows) window.GameObject.SetActive(false);
        Select(0);
    }

    public void Select(int index)
    {
        if (index < 0 || index >= windows.Count) return;
        if (currentWindow && currentWindow != windows[index]) currentWindow!.GameObject.SetActive(false);
        currentWindow = windows[index];
        currentWindow.GameObject.SetActive(true);
        for (int i = 0; i < headers.Count; i++)
        {
            if (headers[i].GetComponent<Image>() is { } image) image.Color = i == index ? selectedColor : idleColor;
        }
    }
}
