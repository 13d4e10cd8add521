namespace NearMiss.Desktop;

public enum PlayVerb
{
    Wait,
    Click,
    Hold,
    Press,
    KeyDown,
    KeyUp,
    Drag,
    Expect,
    ExpectKey,
    Screenshot,
}

/// <summary>One line of a play script, with the line number for messages.</summary>
public sealed record PlayStep(int Line, PlayVerb Verb, string Text, KeyCode Key = KeyCode.None, float Seconds = 0f,
    Vector2 From = default, Vector2 To = default, string Value = "")
{
    public override string ToString() => $"line {Line}: {Verb} {Text}{(Value.Length > 0 ? " " + Value : "")}";
}
