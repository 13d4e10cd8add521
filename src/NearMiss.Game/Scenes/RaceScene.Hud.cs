/*
 * Lays out the race dashboard in code and hands its live texts, gauge and mode panels to a
 * RaceDashboard component, which holds the references. Captions never change, so they are created
 * and not kept. The cards hang under the full-screen Dashboard object, while the camera button and
 * the controls hint hang directly on the canvas. The scene builder must create the race camera
 * first, because the camera button calls it, and it passes the returned canvas on to the pause and
 * challenge builders, which add their own elements to it.
 */
namespace NearMiss.Game;

internal static partial class RaceScene
{
    /// <summary>The speed card's place from the bottom-right corner, and its size (canvas pixels).</summary>
    public static readonly Vector2 SpeedCardOffset = UiKit.V(-24, -20), SpeedCardSize = UiKit.V(230, 120);

    /// <summary>The score card and, under it, the run's figures (the oncoming panel at their foot in two-way), top left.</summary>
    public static readonly UIRect ScoreCardRect = new(UiKit.V(24, 20), UiKit.V(300, 96)),
        FiguresColumnRect = new(UiKit.V(24, 170), UiKit.V(220, 248));

    /// <summary>The dashboard: score and combo top left, speed bottom right, mode panels, pause and camera buttons.</summary>
    private static Canvas BuildHud(CarCamera carCamera)
    {
        // Offsets run right and down from the anchor, so elements anchored at the right or bottom
        // use negative values to move inward.
        var canvas = UiKit.Canvas("Gameplay Canvas", 1);
        var root = canvas.transform;
        // Panels handed to this component are not switched off here, so each starts as UiKit.Panel
        // leaves it.
        var dash = UiKit.Full("Dashboard", root).gameObject.AddComponent<RaceDashboard>();
        var d = dash.transform;

        var scoreCard = UiKit.Panel("ScoreCard", d, UiKit.TopLeft, ScoreCardRect.Position, ScoreCardRect.Size);
        UiKit.Label("ScoreCaption", scoreCard.transform, "分数", UiKit.TopLeft, UiKit.V(18, 10), UiKit.V(200, 26), 20, TextAnchor.MiddleLeft, UiTheme.TextDim);
        dash.scoreText = UiKit.Label("Score", scoreCard.transform, "0", UiKit.TopLeft, UiKit.V(18, 36), UiKit.V(270, 52), 44, TextAnchor.MiddleLeft);
        // Starts empty and sits between the cards: the score card ends at 20 + 96 = 116, this
        // label spans 124 to 164, and the figures begin at 170.
        dash.comboText = UiKit.Label("Combo", d, "", UiKit.TopLeft, UiKit.V(30, 124), UiKit.V(300, 40), 30, TextAnchor.MiddleLeft, UiTheme.Gold);

        // Only the column's position is used here, because its size also covers the oncoming
        // panel. This card is 176 high and ends at 346.
        var distanceCard = UiKit.Panel("DistanceCard", d, UiKit.TopLeft, FiguresColumnRect.Position, UiKit.V(220, 176), UiTheme.Panel);
        UiKit.Label("DistanceCaption", distanceCard.transform, "距离 km", UiKit.TopLeft, UiKit.V(16, 8), UiKit.V(190, 24), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        dash.distanceText = UiKit.Label("Distance", distanceCard.transform, "0", UiKit.TopLeft, UiKit.V(16, 30), UiKit.V(190, 30), 26, TextAnchor.MiddleLeft);
        UiKit.Label("HighSpeedCaption", distanceCard.transform, "高速 秒", UiKit.TopLeft, UiKit.V(16, 64), UiKit.V(190, 24), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        dash.highSpeedText = UiKit.Label("HighSpeed", distanceCard.transform, "0", UiKit.TopLeft, UiKit.V(16, 86), UiKit.V(190, 30), 24, TextAnchor.MiddleLeft);
        // The overtake challenges are won on this count, so the player should not have to keep it in their head.
        UiKit.Label("NearMissCaption", distanceCard.transform, "惊险超车", UiKit.TopLeft, UiKit.V(16, 120), UiKit.V(190, 24), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        dash.nearMissText = UiKit.Label("NearMisses", distanceCard.transform, "0", UiKit.TopLeft, UiKit.V(16, 142), UiKit.V(190, 30), 24, TextAnchor.MiddleLeft);

        // Starts 8 below the distance card and ends at 354 + 64 = 418, which is also the foot of
        // FiguresColumnRect (170 + 248). These numbers are written out separately, so moving or
        // resizing the column means changing them together.
        var opposite = UiKit.Panel("OppositePanel", d, UiKit.TopLeft, UiKit.V(24, 354), UiKit.V(220, 64), UiTheme.Panel);
        UiKit.Label("OppositeCaption", opposite.transform, "逆行 秒", UiKit.TopLeft, UiKit.V(16, 6), UiKit.V(190, 24), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        dash.oppositeDirectionText = UiKit.Label("Opposite", opposite.transform, "0", UiKit.TopLeft, UiKit.V(16, 30), UiKit.V(190, 30), 24, TextAnchor.MiddleLeft, UiTheme.Accent);
        dash.oppositeDirectionPanel = opposite.gameObject;

        // The time and bomb panels share the same top-centre spot, so showing both at once would
        // make them overlap.
        var timePanel = UiKit.Panel("TimeLeftPanel", d, UiKit.Top, UiKit.V(0, 20), UiKit.V(220, 84));
        UiKit.Label("TimeCaption", timePanel.transform, "剩余时间", UiKit.Top, UiKit.V(0, 6), UiKit.V(200, 24), 18, color: UiTheme.TextDim);
        dash.timeLeftText = UiKit.Label("TimeLeft", timePanel.transform, "0", UiKit.Top, UiKit.V(0, 30), UiKit.V(200, 50), 42, color: UiTheme.Gold);
        dash.timeLeftPanel = timePanel.gameObject;

        var bombPanel = UiKit.Panel("BombPanel", d, UiKit.Top, UiKit.V(0, 20), UiKit.V(360, 60));
        UiKit.Label("BombCaption", bombPanel.transform, "炸弹", UiKit.Left, UiKit.V(16, 0), UiKit.V(80, 30), 22, TextAnchor.MiddleLeft, UiTheme.Bad);
        var gaugeBack = UiKit.Panel("BombGaugeBack", bombPanel.transform, UiKit.Right, UiKit.V(-16, 0), UiKit.V(240, 20), new Color(1f, 1f, 1f, 0.15f), 10f);
        // As wide as its back and anchored to the left edge, so a full gauge covers the back
        // exactly.
        var gauge = UiKit.Panel("BombGauge", gaugeBack.transform, UiKit.Left, Vector2.Zero, UiKit.V(240, 20), UiTheme.Bad, 10f);
        // A filled image is cut by its fill amount, so the gauge can shrink without its rectangle
        // being resized.
        gauge.type = ImageType.Filled;
        dash.bombGauge = gauge;
        dash.bombPanel = bombPanel.gameObject;

        var speedCard = UiKit.Panel("SpeedCard", d, UiKit.BottomRight, SpeedCardOffset, SpeedCardSize);
        dash.speedText = UiKit.Label("Speed", speedCard.transform, "0", UiKit.Center, UiKit.V(0, -12), UiKit.V(220, 70), 64);
        UiKit.Label("SpeedCaption", speedCard.transform, "km/h", UiKit.Bottom, UiKit.V(0, -12), UiKit.V(200, 26), 20, color: UiTheme.TextDim);

        var countdown = d.gameObject.AddComponent<RaceCountdown>();
        // Empty text keeps the countdown invisible until its component writes to the label.
        countdown.label = UiKit.Label("Countdown", d, "", UiKit.V(0.5f, 0.45f), Vector2.Zero, UiKit.V(600, 150), 120, color: UiTheme.Gold);

        // Leaves room for the pause button, which takes 24 to 144 from the right edge; this one
        // starts at 160, a gap of 16.
        var cameraButton = UiKit.Button("CameraButton", root, "视角", UiKit.TopRight, UiKit.V(-160, 24), UiKit.V(90, 56), carCamera.ChangeCamera, fontSize: 22);
        // The key is tied to the button, so C and a click share one action.
        RaceKeyButton.Bind(canvas.gameObject, KeyCode.C, cameraButton);
        UiKit.Label("ControlsHint", root, "方向键 / WASD 驾驶   H 远光   空格 鸣笛   C 视角   P 暂停   F1 帮助", UiKit.Bottom, UiKit.V(0, -18), UiKit.V(900, 26), 18, color: UiTheme.TextDim);
        return canvas;
    }
}
