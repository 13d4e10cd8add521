/*
 * Drives a challenge stand through counted frames and checks when the target text reaches three
 * labels and when the opening panel shows. Each test loads its own stand, steps it with Frames or
 * Judge, then reads the labels, panel and manager. The text means "drive 10.00 km".
 */
namespace NearMiss.Game.Tests;

public sealed class TargetLinesTests : RaceStatics
{
    [Fact]
    public void The_large_line_stays_three_seconds_and_both_lines_carry_the_target_from_the_second_frame()
    {
        var stand = ChallengeStand.Load(4);
        stand.Frames();
        Assert.False(stand.label.gameObject.activeSelf);
        Assert.Equal("行驶10.00公里", stand.label.text);
        Assert.Equal(ChallengeStand.SceneText, stand.label2.text);
        Assert.True(stand.panel.activeSelf);
        Assert.Equal("行驶10.00公里", stand.label3.text);

        stand.Frames();
        Assert.Equal("行驶10.00公里", stand.label2.text);

        // label2 must still be up after these 170 frames and gone after 15 more, so the swap to
        // label has to fall within that short stretch.
        stand.Frames(170);
        Assert.True(stand.label2.gameObject.activeSelf);
        Assert.False(stand.label.gameObject.activeSelf);

        stand.Frames(15);
        Assert.False(stand.label2.gameObject.activeSelf);
        Assert.True(stand.label.gameObject.activeSelf);
    }

    [Fact]
    public void The_panel_fills_its_line_only_once()
    {
        var stand = ChallengeStand.Load(4);
        stand.Frames();
        // The marker text and the hidden panel would both be overwritten if the panel were opened
        // a second time.
        stand.label3.text = "shown";
        stand.panel.SetActive(false);
        stand.Frames(5);

        Assert.Equal("shown", stand.label3.text);
        Assert.False(stand.panel.activeSelf);
    }

    [Fact]
    public void Before_the_car_exists_nothing_is_judged_and_the_judge_finds_it_once_it_does()
    {
        var stand = ChallengeStand.Load(1, withRun: false);
        stand.Frames(3);
        Assert.False(stand.panel.activeSelf);
        Assert.Equal(ChallengeStand.SceneText, stand.label.text);

        stand.AddRun();
        stand.Judge(distance: 2f);
        // The test never assigns the handler, so this proves the manager looked it up itself.
        Assert.Same(stand.run, stand.manager.handler);
        Assert.Equal(2f, stand.manager.targetDistance);
        Assert.True(General.levelComplete);
        Assert.True(stand.panel.activeSelf);
    }
}
