/*
 * Checks how the three publisher panels talk to the host when they are shown and what they do with
 * its answer. A test builds a panel object inside a world's Load callback, switches it on, and
 * then reads the host's recorded calls, the world's log or the object's own state. HostRecorder
 * supplies a chosen answer and keeps the calls, while DesktopHostActivity stands for the desktop
 * case, where the panel hides itself.
 */
using NearMiss.Game.Host;

namespace NearMiss.Game.Tests;

public sealed class PublisherPanelTests
{
    /// <summary>
    /// The object is switched off only after the panel is attached and the label fetched, so by
    /// default the caller decides when the first showing happens.
    /// </summary>
    private static (T panel, Button button, Text text) Panel<T>(string name, bool active = false) where T : PublisherPanel, new()
    {
        var button = UiKit.Button(name, UiKit.Canvas(name + "Canvas").transform, "before", UiKit.Center, Vector2.Zero, UiKit.V(300, 60));
        var panel = button.gameObject.AddComponent<T>();
        var text = button.GetComponentInChildren<Text>(true)!;
        button.gameObject.SetActive(active);
        return (panel, button, text);
    }

    /// <summary>
    /// The object is named EmailPanel in all three rows, so a MoreGamePanel must still send
    /// "EmailPanel": the first argument is the object's name, not the component's type.
    /// </summary>
    [Theory]
    [InlineData(typeof(EmailPanel), "SetEmail(EmailPanel, setEmail, -1)")]
    [InlineData(typeof(MoreGamePanel), "SetMoreGame(EmailPanel, setMoreGame, -1)")]
    [InlineData(typeof(PolicyPanel), "SetPolicy(EmailPanel, setPolicy, -1)")]
    public void Each_showing_asks_the_host_naming_the_panel_and_its_answer_method(Type kind, string call)
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);
        GameObject? go = null;
        world.Load(() =>
        {
            go = new GameObject("EmailPanel");
            go.AddComponent<Button>();
            go.AddComponent(kind);
            go.SetActive(false);
        });

        // Two showings with a hiding between them must give exactly two calls, so neither the
        // hiding nor the setup inside Load may leave one.
        go!.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal([call, call], host.calls);
    }

    [Theory]
    [InlineData(typeof(EmailPanel))]
    [InlineData(typeof(MoreGamePanel))]
    [InlineData(typeof(PolicyPanel))]
    public void The_desktop_host_echoes_minus_one_and_the_panel_hides(Type kind)
    {
        using var world = new HostWorld(new DesktopHostActivity());
        GameObject? go = null;
        // The object is left active here, so the panel is already showing when Load ends and the
        // tick below lets the host's answer take effect.
        world.Load(() =>
        {
            go = new GameObject("PublisherPanel");
            go.AddComponent(kind);
        });
        world.Tick();

        Assert.False(go!.activeSelf);
        Assert.Contains("隐藏PublisherPanel", world.log);
    }

    [Fact]
    public void An_e_mail_answer_shows_the_address_and_the_panel_stays_without_a_button()
    {
        var host = new HostRecorder { panelAnswer = "support" };
        using var world = new HostWorld(host);
        EmailPanel? panel = null;
        world.Load(() => panel = Panel<EmailPanel>("EmailPanel").panel);
        var button = panel!.GetComponent<Button>()!;

        panel.gameObject.SetActive(true);

        Assert.True(panel.gameObject.activeSelf);
        // The answer is only the part before the @; the panel puts the prefix and the domain
        // around it.
        Assert.Equal("客服邮箱：support@nearmiss.example", button.GetComponentInChildren<Text>(true)!.text);
        Assert.False(button.enabled);
    }

    [Theory]
    [InlineData(typeof(MoreGamePanel), "MoreGame")]
    [InlineData(typeof(PolicyPanel), "Policy")]
    public void Another_answer_leaves_the_panel_as_it_was_and_its_button_opens_the_page_once_per_click(Type kind, string open)
    {
        var host = new HostRecorder { panelAnswer = "yes" };
        using var world = new HostWorld(host);
        Button? button = null;
        world.Load(() =>
        {
            button = UiKit.Button("Panel", UiKit.Canvas("Canvas").transform, "before", UiKit.Center, Vector2.Zero, UiKit.V(300, 60));
            button.gameObject.AddComponent(kind);
            button.gameObject.SetActive(false);
        });
        var go = button!.gameObject;

        // Shown three times, the button is hooked on the first only.
        for (int i = 0; i < 3; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        // Drops the requests made by the three showings, so the list compared below holds only
        // what the click caused.
        host.calls.Clear();
        button.Click();

        Assert.True(go.activeSelf);
        Assert.Equal("before", button.label!.text);
        Assert.True(button.enabled);
        Assert.Equal([open], host.calls);
    }
}
