/*
 * Builds the credits scene in code: camera, dimmed background picture, a tall column of names, a
 * back button and looping music. The column's height is summed from the Roll table first, because
 * it sets both the size and the starting position; the labels are then laid down it from the top.
 * A ScrollingText moves the column and is set to message the Credits component when it ends, and
 * the button calls that same component's Back.
 */
namespace NearMiss.Game;

/// <summary>The credits: the names roll up over a dark screen to soft music, then the game starts over.</summary>
internal static class CreditsScene
{
    public const string Name = "Credits";

    /// <summary>
    /// Adding a role or name here is enough: both the height and the layout are worked out from
    /// this table.
    /// </summary>
    private static readonly (string role, string[] names)[] Roll =
    [
        ("游戏设计", ["NearMiss 团队"]),
        ("程序", ["引擎与渲染组", "玩法组", "界面组"]),
        ("车辆与场景", ["美术组"]),
        ("音乐与音效", ["音频组"]),
        ("字体", ["Noto Sans CJK（SIL 开放字体许可）"]),
        ("鸣谢", ["每一位试玩的朋友"]),
    ];

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.03f, 0.03f, 0.06f);
        cam.AddComponent<AudioListener>();

        var canvas = UiKit.Canvas("CreditsCanvas");
        var root = canvas.transform;
        var picture = UiKit.Full("Picture", root).gameObject.AddComponent<Image>();
        picture.sprite = Sprite.FromTexture(LoadingPicture.Texture);
        picture.color = new Color(0.35f, 0.35f, 0.45f);
        // Keeps the full-screen picture from catching clicks meant for the button.
        picture.raycastTarget = false;
        picture.coversArea = true;

        // The roll starts just under the screen's bottom edge and rises past its top.
        float height = 260f + Roll.Sum(r => 70f + r.names.Length * 44f);
        // The height has to agree with the loop below: 260 for the titles, 56 + 14 for each role
        // and 44 for each name. Six roles and eight names make 260 + 420 + 352 = 1032.
        var roll = UiKit.Rect("Roll", root, UiKit.Bottom, new Vector2(0f, height), new Vector2(900f, height));
        float y = 0f;
        UiKit.Label("Title", roll.transform, "NEAR MISS", UiKit.Top, new Vector2(0, y), new Vector2(900, 90), 72);
        UiKit.Label("Subtitle", roll.transform, "极速超车", UiKit.Top, new Vector2(0, y + 90), new Vector2(900, 50), 34, color: UiTheme.Accent);
        y += 260f;
        foreach (var (role, names) in Roll)
        {
            UiKit.Label(role, roll.transform, role, UiKit.Top, new Vector2(0, y), new Vector2(900, 44), 26, color: UiTheme.TextDim);
            y += 56f;
            foreach (var name in names)
            {
                UiKit.Label(name, roll.transform, name, UiKit.Top, new Vector2(0, y), new Vector2(900, 40), 32);
                y += 44f;
            }
            y += 14f;
        }

        UiKit.Label("Hint", root, "按 Esc 返回", UiKit.BottomRight, new Vector2(-24, -16), new Vector2(240, 32), 18, TextAnchor.MiddleRight, UiTheme.TextDim);

        var credits = new GameObject("Credits");
        // Added before the button, which needs this component for its click handler.
        var leave = credits.AddComponent<Credits>();
        // A player with only the mouse need not sit through the whole roll.
        UiKit.Button("Back", root, "返回", UiKit.TopLeft, new Vector2(36, 22), new Vector2(150, 52), leave.Back, UiTheme.Button, 26);
        var music = credits.AddComponent<AudioSource>();
        music.clip = CreditsMusic.Clip;
        music.loop = true;
        music.playOnAwake = false;
        music.volume = 0.6f;

        var scroll = roll.gameObject.AddComponent<ScrollingText>();
        scroll.speed = 55f;
        // The message is sent by name; nameof makes a rename of the method carry through or fail
        // to compile.
        scroll.endMessage = nameof(Credits.OnTweenFinished);
        scroll.messageTarget = credits;
    }
}
