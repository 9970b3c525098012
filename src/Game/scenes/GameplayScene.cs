/*
 * Assembles a playable merge board in code, for the configured mode, for a queued replay, or for a
 * mode that another scene passes in. Build() picks the mode and hands it to Build(BoardMode),
 * which makes the camera, backdrop, box, aim line, drop area, overlay and combo effects first and
 * then lets the mode add its manager. The order matters, because the combo controller, the manager
 * and the boosters are wired to objects made before them. The overlay is returned so that the
 * caller can add its own controls.
 */
using System.Numerics;
using PoolingObject.Runtime;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "Gameplay" scene: the merge board of a mode of play (the endless one today). World: the backdrop, the box with its walls
/// and floor, the drop area, the aim line and the board. Screen: the score, the next character and
/// room at the top and bottom for the controls and the banner.
/// </summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    public const float InnerHalfWidth = BoxGeometry.InnerHalfWidth, FloorTop = BoxGeometry.FloorTop, Rim = BoxGeometry.Rim;

    /// <summary>The board of the configuration's mode, or of the replay queued for it.</summary>
    public static void Build()
    {
        // With no replay queued, TakeQueued gives null and the configured mode is built. The inner
        // Build runs first, as an argument, so the whole board stands before ReplayHud gets its
        // overlay.
        if (ReplayMode.TakeQueued() is { } replay) ReplayHud.Build(replay, Build(replay));
        else Build(BoardMode.OfConfiguration());
    }

    /// <summary>The board of <paramref name="mode"/>; answers its overlay, for a mode's scene to add to.</summary>
    public static GameplayHud Build(BoardMode mode)
    {
        var camera = CreateCamera();
        new GameObject("ObjectPool").AddComponent<ObjectPool>();

        var backdrop = new GameObject("Backdrop");
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.SortingOrder = -100;
        backdrop.AddComponent<GameBackgroundController>().backgroundRenderer = backdropRenderer;
        camera.GameObject.AddComponent<BackdropFit>().backdrop = backdropRenderer;

        var boxBack = CreateBox();
        var board = new GameObject("Board");

        var aim = new GameObject("AimLine");
        var line = aim.AddComponent<LineRenderer>();
        line.Texture = Resources.Load<Texture>("Board/aim_line");
        line.TextureMode = LineTextureMode.Tile;
        line.TileLength = 0.5f;
        line.Color = new Color(1f, 1f, 1f, 0.85f);
        line.SortingOrder = 1;
        var dashed = aim.AddComponent<DashedLineRenderer>();
        dashed.lineWidth = 0.12f;

        var dropArea = new GameObject("DropArea").AddComponent<SelectTapArea>();
        // Reaches 0.4 past each inner wall face and 0.5 under the floor, so a touch slightly off
        // the box still falls inside. The top, 9.6, equals the orthographic size set in
        // CreateCamera.
        dropArea.area = Rect.MinMax(new Vector2(-InnerHalfWidth - 0.4f, FloorTop - 0.5f), new Vector2(InnerHalfWidth + 0.4f, 9.6f));

        var hud = GameplayHud.Create();
        var combo = CreateCombo(camera, hud.ScoreWorldTarget);

        var voice = new GameObject("Voices").AddComponent<AudioSource>();
        voice.PlayOnAwake = false;

        // The mode decides which manager runs the board. The references below are set after
        // AddManager returns, so code that the manager runs while being added can't count on them.
        var manager = mode.AddManager(new GameObject("MergoGameManager"));
        manager.boxSpriteRenderer = boxBack;
        manager.lineDropEffect = dashed;
        manager.selectTapArea = dropArea;
        manager.boardContainer = board.Transform;
        manager.comboController = combo;
        manager.audioSource = voice;
        manager.scoreText = hud.Score;
        manager.nextImage = hud.Next;
        // Sliced gives the back panel the Box as its parent, which is why Parent can't be null
        // here.
        GameplayBoosters.Build(manager, hud.Column, hud.Bottom, boxBack.Transform.Parent!);
        manager.saveController = board.AddComponent<QzMergoSaveController>();
        // Other scenes edit this list too: the hunting scene takes the booster parts out and puts
        // its shoot panel in.
        manager.gameControls.Add(dropArea.GameObject);
        GameplayDanger.Create();
        new GameObject("StartGameController").AddComponent<StartGameController>().touchToPlayObj = hud.TouchToPlay;
        return hud;
    }

    private static Camera CreateCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = new Color(0.98f, 0.9f, 0.85f);
        return camera;
    }

    /// <summary>The tray: a back panel, two walls and a floor that the characters rest on. Returns the back panel, whose bounds the camera fits.</summary>
    private static SpriteRenderer CreateBox()
    {
        var box = new GameObject("Box");
        float height = Rim - FloorTop;
        var back = Sliced(box.Transform, "BoxBack", "Board/box_back", new Vector2(0, FloorTop + height / 2f), new Vector2(2 * InnerHalfWidth + 0.3f, height + 0.3f), 0);
        // Centred 0.2 outside the inner face and 0.48 wide, so the art covers 0.04 of the play
        // area and ends 0.44 outside it.
        Sliced(box.Transform, "LeftWall", "Board/box_wall_left", new Vector2(-InnerHalfWidth - 0.2f, FloorTop + height / 2f), new Vector2(0.48f, height + 0.4f), 10);
        Sliced(box.Transform, "RightWall", "Board/box_wall_right", new Vector2(InnerHalfWidth + 0.2f, FloorTop + height / 2f), new Vector2(0.48f, height + 0.4f), 10);
        // The top edge is 0.06 above FloorTop (-0.22 + 0.28), and the overhang of 0.45 on each
        // side covers the walls' outer edges at 0.44. Order 11 draws it over the walls.
        Sliced(box.Transform, "Floor", "Board/box_floor", new Vector2(0, FloorTop - 0.22f), new Vector2(2 * InnerHalfWidth + 0.9f, 0.56f), 11);

        // Solid parts one unit thick outside the inner faces, tall enough that nothing jumps out.
        Solid(box.Transform, "LeftWallBody", new Vector2(-InnerHalfWidth - 0.5f, 2f), new Vector2(1f, 22f));
        // Centre 0.5 out and width 1 put the inner side exactly on InnerHalfWidth. With centre 2
        // and height 22 the body spans y from -9 to 13.
        Solid(box.Transform, "RightWallBody", new Vector2(InnerHalfWidth + 0.5f, 2f), new Vector2(1f, 22f));
        // The extra 2 of width reaches the outer sides of both wall bodies, which leaves no gap in
        // the corners; the top side lies exactly on FloorTop.
        Solid(box.Transform, "FloorBody", new Vector2(0, FloorTop - 0.5f), new Vector2(2 * InnerHalfWidth + 2f, 1f));
        return back;
    }

    private static SpriteRenderer Sliced(Transform parent, string name, string path, Vector2 position, Vector2 size, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.Position = new Vector3(position, 0);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkinSprites.Load(path);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Solid(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var part = new GameObject(name, parent);
        part.Transform.Position = new Vector3(position, 0);
        part.AddComponent<BoxCollider2D>().Size = size;
        part.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
    }

    /// <summary>
    /// Needs the overlay and the camera made first: scoreTarget comes from the overlay, and the
    /// controller shakes the camera's transform.
    /// </summary>
    private static ComboController CreateCombo(Camera camera, Vector3 scoreTarget)
    {
        var combo = new GameObject("ComboController").AddComponent<ComboController>();
        combo.cameraToShake = camera.Transform;
        combo.scoreTargetWorldPos = scoreTarget;
        combo.particlePoolingControllers = new List<Template>
        {
            MergeEffects.Burst("MergeSparkSmall", 14, 0.35f, new Color(1f, 0.95f, 0.6f)),
            MergeEffects.Burst("MergeSparkMedium", 24, 0.5f, new Color(1f, 0.85f, 0.45f)),
            MergeEffects.Burst("MergeSparkLarge", 40, 0.7f, new Color(1f, 0.7f, 0.35f)),
        };
        combo.comboParticlePoolingController = MergeEffects.Burst("ComboBurst", 60, 1.1f, new Color(0.75f, 0.55f, 1f));
        combo.comboText = MergeEffects.Label("ComboLabel", 0.9f, Color.White);
        combo.scoreText = MergeEffects.Label("ScoreLabel", 0.55f, new Color(1f, 0.97f, 0.8f));
        combo.confettiParticle = MergeEffects.Confetti(combo.Transform);
        return combo;
    }
}
