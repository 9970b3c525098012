/*
 * Pages through rigs, one theme or special group at a time, and keeps them moving without a
 * player. Start makes the title and opens page 0; Update turns the page on input and counts time
 * in beats of 2.5 seconds. Show empties the page, then fills _shown with the objects to destroy
 * later and, through Sequenced, _sequenced with the rigs whose clips follow the beat. The themes
 * have to be set before Start runs, because Show works out the page count from them.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Lays out one theme's eleven characters (or the zombies, or the effects) and cycles their clips.</summary>
public sealed class CharacterShowcase : Component
{
    public string[] themes = Array.Empty<string>();
    private int _theme;
    /// <summary>
    /// Beats since the page opened. Show has already started clip 0, so the first beat moves on to
    /// clip 1.
    /// </summary>
    private int _beat;
    private readonly List<GameObject> _shown = new();
    // Rigs other than characters play their clips in order, one per beat.
    private readonly List<(SkeletonAnimation Skeleton, string[] Clips)> _sequenced = new();
    private TextRenderer? _title;
    private float _clock;

    protected override void Start()
    {
        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0, 7f, 0);
        _title = title.AddComponent<TextRenderer>();
        _title.FontSize = 0.7f;
        _title.Color = new Color(0.3f, 0.2f, 0.4f);
        Show(0);
    }

    protected override void Update()
    {
        // A click on the banner is the advert's, not a page turn.
        if (Input.GetKeyDown(KeyCode.RightArrow) || (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUi)) Show(_theme + 1);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Show(_theme - 1);
        _clock += Time.DeltaTime;
        if (_clock < 2.5f) return;
        _clock = 0;
        _beat++;
        foreach (var (skeleton, sequence) in _sequenced)
        {
            // The remainder wraps the list: with Idle, Walk, Hit, Die, beat 3 gives Die and beat 4
            // gives Idle again. A list of one clip restarts that clip on each beat.
            string clip = sequence[_beat % sequence.Length];
            skeleton.SetAnimation(0, clip, clip is "Idle" or "Walk");
        }
        string[] clips = { "Blink_eye", "Surprised_eye", "Sing", "Idle" };
        foreach (var character in _shown)
        {
            // Rigs made by Sequenced get no BaseSkeletonAnimation, so the null checks pass over
            // them. They are in _shown only to be destroyed with the page.
            var skeleton = character.GetComponent<BaseSkeletonAnimation>();
            skeleton?.Play(clips[GameRandom.Current.Next(clips.Length)], false);
            skeleton?.SkeletonAnimation?.SetAnimation(1, "Blink_eye", false);
        }
    }

    private void Show(int index)
    {
        int pages = themes.Length + 2;
        // In C# a remainder keeps the sign, hence the second step. With 14 themes there are 16
        // pages: going left from page 0 gives -1 % 16 = -1, then 15, the effects page.
        _theme = (index % pages + pages) % pages;
        foreach (var old in _shown) Destroy(old);
        _shown.Clear();
        _sequenced.Clear();
        _beat = 0;
        string page = _theme < themes.Length ? themes[_theme] : _theme == themes.Length ? "zombies" : "effects";
        if (_title is not null) _title.Text = $"{_theme + 1}/{pages}  {page}";
        if (_theme == themes.Length)
        {
            for (int id = 0; id < 4; id++)
            {
                // Two by two: id 0 stands top left, id 3 bottom right, and widths grow from 2.8 to
                // 3.7.
                Sequenced($"Zombies/{id}/rig", new Vector3(id % 2 == 0 ? -2.2f : 2.2f, id < 2 ? 3.2f : -2.6f, 0), 2.8f + id * 0.3f, "Idle", "Walk", "Hit", "Die");
            }
            return;
        }
        if (_theme > themes.Length)
        {
            Sequenced("Effects/BreakHit/rig", new Vector3(0, 3f, 0), 6f, "Idle", "Hit");
            Sequenced("Effects/ThemeUnlock/rig", new Vector3(0, -3.2f, 0), 6f, "Unlock");
            return;
        }
        for (int level = 0; level <= 10; level++)
        {
            var data = SkeletonData.Load($"Characters/{themes[_theme]}/{level}/rig");
            // Positions come from the level and not from a running count, so a missing rig leaves
            // a gap and the others stay in place.
            if (data is null) continue;
            var character = new GameObject($"{themes[_theme]}_{level}");
            int row = level < 4 ? 0 : level < 7 ? 1 : level < 9 ? 2 : 3;
            int[] perRow = { 4, 3, 2, 2 };
            int first = row switch { 0 => 0, 1 => 4, 2 => 7, _ => 9 };
            // Centres the row on x = 0. Level 5 is second of three in row 1: (5 - 4 - 1) * 2.8 =
            // 0. Levels 9 and 10 make the last row, at -2.1 and 2.1.
            float x = (level - first - (perRow[row] - 1) / 2f) * (row < 1 ? 2.1f : row < 2 ? 2.8f : 4.2f);
            character.Transform.Position = new Vector3(x, 5f - row * 3.4f - (row == 3 ? 0.4f : 0), 0);
            var skeleton = character.AddComponent<SkeletonAnimation>();
            skeleton.Data = data;
            // Dividing by the body radius makes the body, not the whole rig, grow with the level:
            // the dividend runs from 0.3 at level 0 to 1.25 at level 10.
            skeleton.Size = (0.6f + level * 0.19f) / data.BodyRadius * 0.5f;
            skeleton.SetAnimation(0, "Idle", true);
            character.AddComponent<BaseSkeletonAnimation>();
            _shown.Add(character);
        }
    }

    /// <summary>Shows a rig <paramref name="width"/> world units wide that plays <paramref name="clips"/> in turn.</summary>
    private void Sequenced(string rig, Vector3 position, float width, params string[] clips)
    {
        var data = SkeletonData.Load(rig);
        if (data is null) return;
        var shown = new GameObject(data.Name);
        shown.Transform.Position = position;
        var skeleton = shown.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.Size = width;
        skeleton.SetAnimation(0, clips[0], clips[0] is "Idle" or "Walk");
        _shown.Add(shown);
        _sequenced.Add((skeleton, clips));
    }
}
