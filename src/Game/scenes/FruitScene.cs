/*
 * Puts together a playable fruit-dropping board from code, in world units and without a UI canvas.
 * Build makes the camera, box, preview, score text, spawn point and hidden game-over panel, then
 * hands them to FruitGameManager, which runs the game. LoadFruitTypes turns the data file into
 * fruit kinds; each carries a template that calls CreateFruit when a fruit is needed. The crop in
 * BodyOf and the collider in CreateFruit depend on the same margin, so change them together.
 */
using System.Numerics;
using Newtonsoft.Json;
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Builds the "Fruit" scene: the prototype board with its box, preview, score and game-over panel.</summary>
public static class FruitScene
{
    public const string Name = "Fruit";

    // The box, in world units; the camera shows 16 units of height.
    private const float BoxWidth = 7.6f;
    private const float BoxHeight = 9.4f;
    /// <summary>
    /// With the height of 9.4 the box runs from y = -7.1 to 2.3, inside the camera's -8 to 8, and
    /// leaves the top free for score, preview and spawn point.
    /// </summary>
    private static readonly Vector2 BoxCentre = new(0f, -2.4f);
    private const float WallThickness = 0.32f;

    private static readonly Color Ink = new(0.24f, 0.16f, 0.3f);

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.99f, 0.93f, 0.82f);
        var fit = cameraObject.AddComponent<FruitCameraFit>();
        fit.backdrop = CreateBackdrop().Transform;

        var box = CreateBox();
        var preview = new GameObject("NextFruitPreview");
        preview.Transform.Position = new Vector3(3.1f, 6.3f, 0);
        Label("NextLabel", "Next", new Vector3(3.1f, 7.45f, 0), 0.55f, TextAlignment.Center, 5);
        // Beside the preview, not under it: the preview's children are replaced with each new fruit.
        var previewRing = Sprite(new GameObject("PreviewRing"), Shapes.Disc("preview-ring", 96, new Color(1, 1, 1, 0.55f), new Color(0.85f, 0.7f, 0.55f)), -1);
        previewRing.Transform.Position = preview.Transform.Position;
        previewRing.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);

        var scoreText = Label("ScoreText", "Score: 0", new Vector3(-4.1f, 7.05f, 0), 0.75f, TextAlignment.Left, 5);

        var spawn = new GameObject("SpawnPoint");
        // 1.9 above the rim: -2.4 + 4.7 + 1.9 = 4.2.
        spawn.Transform.Position = new Vector3(BoxCentre.X, BoxCentre.Y + BoxHeight / 2f + 1.9f, 0);

        var (panel, finalScore) = CreateGameOverPanel();

        var managerObject = new GameObject("FruitGameManager");
        // The references are set after the component is added, so the manager can't rely on them
        // while it is being added, only later.
        var manager = managerObject.AddComponent<FruitGameManager>();
        manager.fruitTypes = LoadFruitTypes();
        manager.spawnPoint = spawn.Transform;
        manager.containerBounds = box;
        manager.nextFruitPreview = preview.Transform;
        manager.scoreText = scoreText;
        manager.gameOverPanel = panel;
        manager.finalScoreText = finalScore;
    }

    /// <summary>The fruit kinds of Data/FruitTypes.json, each with a template drawing its own art.</summary>
    public static List<FruitType> LoadFruitTypes()
    {
        var asset = Resources.Load<TextAsset>("Data/FruitTypes");
        // A missing file gives an empty list without a message; invalid JSON gives one too, but
        // logs an error. Callers never get null.
        if (asset is null) return new List<FruitType>();
        List<FruitTypeRow>? rows;
        try
        {
            rows = JsonConvert.DeserializeObject<List<FruitTypeRow>>(asset.Text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Data/FruitTypes.json is not valid: {e.Message}");
            return new List<FruitType>();
        }
        var types = new List<FruitType>();
        // The JSON text "null" parses without an error and gives a null list, which counts as no
        // rows.
        foreach (var row in rows ?? new List<FruitTypeRow>())
        {
            var sprite = BodyOf(row.sprite);
            // A row whose art does not load is left out, so the list may be shorter than the file
            // and an index into it need not match a fruit's level.
            if (sprite is null) continue;
            var type = new FruitType { name = row.name, level = row.level, score = row.score, radius = row.radius, icon = sprite };
            // The builder keeps hold of type itself, so fruits made later see later changes to its
            // radius or level. That is also why type exists before its template.
            type.template = new Template(row.name, parent => CreateFruit(type, sprite, parent), "Fruit/" + row.name);
            types.Add(type);
        }
        return types;
    }

    /// <summary>
    /// The square around a character's round body, a little wider so ears and hats show: the fruit
    /// takes the width of this square, so its circle matches the body it shows.
    /// </summary>
    private static Sprite? BodyOf(string path)
    {
        var texture = Resources.Load<Texture>(path);
        if (texture is null) return null;
        // The crop is 2 * 0.34722 * 1.12, about 0.778 of the width: some 398 pixels of a 512 wide
        // texture. The minimum keeps it within the texture's width if the margin is raised beyond
        // 1.44.
        float side = MathF.Min(texture.Width, 2f * BodyRadius * texture.Width * BodyMargin);
        var rect = new Rect((texture.Width - side) / 2f, (texture.Height - side) / 2f, side, side);
        // Passing side as the pixels per unit makes the sprite one world unit wide whatever the
        // texture's resolution. Platform.Sprite is written out because this class has a method
        // called Sprite.
        return Platform.Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), side);
    }

    /// <summary>The body's radius as a fraction of the character canvas, as the character table gives it.</summary>
    private const float BodyRadius = 0.34722f;

    /// <summary>
    /// Widens the crop in BodyOf and is divided out again for the collider, so the circle still
    /// fits the body when it changes. A larger margin makes the body and its circle smaller for the
    /// same type.radius, though.
    /// </summary>
    private const float BodyMargin = 1.12f;

    private static GameObject CreateFruit(FruitType type, Sprite sprite, Transform? parent)
    {
        var fruit = new GameObject(type.name, parent);
        // Makes the whole crop, margin included, 2 * radius wide. With a radius of 0.56 the scale
        // is 1.12; the collider's local radius of 0.5 / 1.12 then comes to 0.5 in the world, the
        // size of the body.
        float scale = 2f * type.radius / sprite.Size.X;
        fruit.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = fruit.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        // Bigger levels are drawn over smaller ones, and all from level 0 up over the box back (0)
        // and danger line (1). Up to level 17 they stay behind the wall art at 20.
        renderer.SortingOrder = 2 + type.level;
        var body = fruit.AddComponent<Rigidbody2D>();
        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        var collider = fruit.AddComponent<CircleCollider2D>();
        collider.Radius = sprite.Size.X / 2f / BodyMargin;
        collider.SharedMaterial = FruitMaterial;
        fruit.AddComponent<FruitObject>();
        return fruit;
    }

    /// <summary>
    /// One material shared by all fruits, so changing it at run time changes how each of them
    /// bounces and slides.
    /// </summary>
    private static readonly PhysicsMaterial2D FruitMaterial = new() { Friction = 0.3f, Bounciness = 0.1f };

    private static BoxCollider2D CreateBox()
    {
        var boxObject = new GameObject("Box");
        boxObject.Transform.Position = new Vector3(BoxCentre, 0);
        var bounds = boxObject.AddComponent<BoxCollider2D>();
        bounds.Size = new Vector2(BoxWidth, BoxHeight);
        // This collider only marks the area the manager gets as containerBounds. As a trigger it
        // does not push fruits out; the solid edges come from the boundary controller below.
        bounds.IsTrigger = true;

        var back = Sprite(new GameObject("BoxBack", boxObject.Transform), Shapes.RoundedPanel("box-back", new Color(1f, 1f, 1f, 0.42f), new Color(0.93f, 0.8f, 0.66f)), 0);
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(BoxWidth, BoxHeight + 0.2f);

        var walls = new GameObject("Walls", boxObject.Transform);
        var boundary = walls.AddComponent<GameBoundaryController>();
        // The bounce comes from the controller's own multiplier. The material is set first so that
        // it is there when the boundaries are created.
        boundary.boundaryMaterial = new PhysicsMaterial2D { Friction = 0.3f, Bounciness = boundary.bounceMultiplier };
        boundary.CreateDefaultBoundaries(BoxWidth, BoxHeight);

        var wallSprite = Shapes.RoundedPanel("box-wall", new Color(0.78f, 0.52f, 0.34f), new Color(0.52f, 0.31f, 0.18f));
        // Centred just outside the box but moved in by 0.05, so the art covers the seam: it spans
        // x = -4.07 to -3.75 around an edge at -3.8. The extra height and the offset of 0.1 let it
        // rise 0.3 above the rim.
        WallArt("LeftWallArt", boxObject.Transform, new Vector2(-BoxWidth / 2f - WallThickness / 2f + 0.05f, 0.1f), new Vector2(WallThickness, BoxHeight + 0.4f), wallSprite);
        WallArt("RightWallArt", boxObject.Transform, new Vector2(BoxWidth / 2f + WallThickness / 2f - 0.05f, 0.1f), new Vector2(WallThickness, BoxHeight + 0.4f), wallSprite);
        WallArt("FloorArt", boxObject.Transform, new Vector2(0, -BoxHeight / 2f - WallThickness / 2f + 0.05f), new Vector2(BoxWidth + 2 * WallThickness, WallThickness), wallSprite);

        var danger = new GameObject("DangerLine", boxObject.Transform);
        var line = danger.AddComponent<LineRenderer>();
        // The points are relative to the box, so the line moves with it. It lies on the rim, at
        // local y = 4.7, which is 2.3 in the world.
        line.UseWorldSpace = false;
        line.SetPositions(new[] { new Vector3(-BoxWidth / 2f, BoxHeight / 2f, 0), new Vector3(BoxWidth / 2f, BoxHeight / 2f, 0) });
        line.Width = 0.07f;
        line.Color = new Color(0.9f, 0.3f, 0.3f, 0.55f);
        line.Texture = LineRenderer.DashedTexture;
        line.TextureMode = LineTextureMode.Tile;
        line.TileLength = 0.4f;
        line.SortingOrder = 1;
        return bounds;
    }

    /// <summary>
    /// Only draws; it adds no collider, so moving or resizing the art does not change where fruits
    /// stop.
    /// </summary>
    private static void WallArt(string name, Transform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var wall = new GameObject(name, parent);
        wall.Transform.LocalPosition = new Vector3(position, 0);
        var renderer = Sprite(wall, sprite, 20);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
    }

    private static GameObject CreateBackdrop()
    {
        var backdrop = new GameObject("Backdrop");
        var renderer = Sprite(backdrop, Shapes.VerticalGradient("backdrop", new Color(1f, 0.95f, 0.85f), new Color(0.98f, 0.8f, 0.7f)), -100);
        renderer.Color = Color.White;
        return backdrop;
    }

    private static (GameObject Panel, TextRenderer FinalScore) CreateGameOverPanel()
    {
        var panel = new GameObject("GameOverPanel");
        // The panel's sorting orders start here at 100, above walls and fruits, and go up by
        // layer: dim 100, card 101, texts and button face 102, button label 103.
        var dim = Sprite(new GameObject("Dim", panel.Transform), Shapes.VerticalGradient("dim", Color.Black, Color.Black), 100);
        dim.Color = new Color(0, 0, 0, 0.55f);
        dim.Transform.LocalScale = new Vector3(60, 60, 1);

        var card = Sprite(new GameObject("Card", panel.Transform), Shapes.RoundedPanel("card", new Color(1f, 0.98f, 0.94f), new Color(0.93f, 0.75f, 0.55f)), 101);
        card.DrawMode = SpriteDrawMode.Sliced;
        card.Size = new Vector2(6.6f, 5.2f);

        Label("Title", "Game Over", new Vector3(0, 1.45f, 0), 0.95f, TextAlignment.Center, 102, panel.Transform);
        var finalScore = Label("FinalScoreText", "Final Score: 0", new Vector3(0, 0.3f, 0), 0.62f, TextAlignment.Center, 102, panel.Transform);

        var button = new GameObject("RestartButton", panel.Transform);
        button.Transform.LocalPosition = new Vector3(0, -1.35f, 0);
        var face = Sprite(button, Shapes.RoundedPanel("button-green", new Color(0.42f, 0.8f, 0.36f), new Color(0.2f, 0.55f, 0.2f)), 102);
        face.DrawMode = SpriteDrawMode.Sliced;
        face.Size = new Vector2(3.6f, 1.15f);
        var hit = button.AddComponent<BoxCollider2D>();
        hit.Size = face.Size;
        // The button stands in the same world as the fruits, so it must be a trigger: it can be
        // tapped but fruits do not bump into it.
        hit.IsTrigger = true;
        button.AddComponent<TapSelectable>();
        button.AddComponent<FruitRestartButton>();
        var label = Label("Label", "Restart", new Vector3(0, 0, 0), 0.6f, TextAlignment.Center, 103, button.Transform);
        label.Color = Color.White;
        // Hidden only once it is complete. The manager holds the returned panel and can activate
        // it when the game ends.
        panel.SetActive(false);
        return (panel, finalScore);
    }

    private static SpriteRenderer Sprite(GameObject target, Sprite sprite, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static TextRenderer Label(string name, string text, Vector3 position, float size, TextAlignment alignment, int order, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Relative to the parent if there is one; without a parent this is the world position, as
        // for the score and the "Next" label.
        go.Transform.LocalPosition = position;
        var label = go.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = Ink;
        label.SortingOrder = order;
        return label;
    }
}
