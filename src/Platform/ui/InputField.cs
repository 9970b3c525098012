using System.Numerics;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// A text box the player types into. A press on it gives it the keyboard; a press anywhere else, Return
/// (single line) or Escape takes it away. Typed and pasted text goes in at the caret; Backspace and Delete
/// remove, Left, Right, Home and End move the caret. Whatever comes in is cut to the field's limits: control
/// characters dropped, a single-line field keeps a paste's first line only, and nothing beyond
/// <see cref="CharacterLimit"/>. The text component shows the content as written (never as tags).
/// </summary>
public sealed class InputField : Component, IPointerDownHandler
{
    private string _content = "";
    private Image? _caret;
    private float _blink;

    /// <summary>Shows the content; its rich text is switched off.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Characters at most; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool MultiLine { get; set; }

    public Color CaretColor { get; set; } = new(0.25f, 0.2f, 0.35f);

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretIndex { get; private set; }

    public bool Interactable { get; set; } = true;

    public string Content
    {
        get => _content;
        set
        {
            var clean = Limit(Clean(value ?? ""), CharacterLimit);
            if (clean == _content) return;
            _content = clean;
            CaretIndex = Math.Min(CaretIndex, _content.Length);
            OnValueChanged.Invoke(_content);
        }
    }

    public void Focus()
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(GameObject)) return;
        IsFocused = true;
        CaretIndex = _content.Length;
        _blink = 0f;
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_content);
    }

    public void OnPointerDown(PointerEventData eventData) => Focus();

    protected internal override void OnDisable() => Unfocus();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var ui = GameObject.Runtime.GetSystem<UiSystem>();
        if (Input.GetMouseButtonDown(0) && (ui.PressTarget is null || !ui.PressTarget.Transform.IsChildOf(Transform)))
        {
            Unfocus();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape) || (!MultiLine && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))))
        {
            Unfocus();
            return;
        }
        if (MultiLine && Input.GetKeyDown(KeyCode.Return)) Insert("\n");
        if (Input.InputString.Length > 0) Insert(Input.InputString);
        if (Input.PastedText is { } pasted) Insert(pasted);
        if (Input.GetKeyDown(KeyCode.Backspace) && CaretIndex > 0)
        {
            CaretIndex--;
            Replace(_content.Remove(CaretIndex, 1));
        }
        if (Input.GetKeyDown(KeyCode.Delete) && CaretIndex < _content.Length) Replace(_content.Remove(CaretIndex, 1));
        if (Input.GetKeyDown(KeyCode.LeftArrow)) CaretIndex = Math.Max(0, CaretIndex - 1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) CaretIndex = Math.Min(_content.Length, CaretIndex + 1);
        if (Input.GetKeyDown(KeyCode.Home)) CaretIndex = 0;
        if (Input.GetKeyDown(KeyCode.End)) CaretIndex = _content.Length;
        _blink += Time.UnscaledDeltaTime;
    }

    protected internal override void LateUpdate()
    {
        if (TextComponent is { } text)
        {
            text.RichText = false;
            text.Content = _content;
        }
        if (Placeholder is { } placeholder) placeholder.Enabled = _content.Length == 0 && !IsFocused;
        UpdateCaret();
    }

    private void Insert(string incoming)
    {
        var clean = Clean(incoming);
        if (clean.Length == 0) return;
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - _content.Length;
            if (room <= 0) return;
            clean = Limit(clean, room);
        }
        var next = _content.Insert(CaretIndex, clean);
        CaretIndex += clean.Length;
        Replace(next);
        _blink = 0f;
    }

    private void Replace(string next)
    {
        if (next == _content) return;
        _content = next;
        OnValueChanged.Invoke(_content);
    }

    // Drops control characters; a single-line field keeps the first line only.
    private string Clean(string text)
    {
        text = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        if (!MultiLine)
        {
            int newline = text.IndexOf('\n');
            if (newline >= 0) text = text[..newline];
        }
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c == '\n' || !char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    private static string Limit(string text, int limit)
    {
        if (limit <= 0 || text.Length <= limit) return text;
        // Never split a surrogate pair at the cut.
        int cut = limit;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return text[..cut];
    }

    private void UpdateCaret()
    {
        if (TextComponent is not { } text || text.IsDestroyed) return;
        if (_caret is null || _caret.IsDestroyed)
        {
            var obj = GameObject.CreateUI("Caret", text.Transform);
            _caret = obj.AddComponent<Image>();
            _caret.RaycastTarget = false;
        }
        bool visible = IsFocused && _blink % 1f < 0.55f;
        _caret.Color = CaretColor.WithAlpha(visible ? 1f : 0f);
        var at = text.CaretPosition(CaretIndex, out float height);
        var rt = _caret.RectTransform;
        var textRect = text.RectTransform.Rect;
        rt.Place(new Vector2(0.5f, 0.5f), new Vector2(Math.Max(2f, height * 0.08f), height), at - textRect.Center + new Vector2(1f, height * 0.1f), Vector2.Zero);
    }
}
