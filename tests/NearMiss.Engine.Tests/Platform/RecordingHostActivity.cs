namespace NearMiss.Engine.Tests;

/// <summary>A host that writes down what reached it, with traps for what must not.</summary>
public class RecordingHostActivity : HostActivity
{
    public static readonly List<string> StaticCalls = [];

    public readonly List<string> Calls = [];

    public string Label { get; set; } = "unchanged";

    public void ShowChaPingAD() => Calls.Add("ShowChaPingAD");

    public void SetEmail(string objectName, string callbackName, string testValue) =>
        Calls.Add($"SetEmail({objectName}, {callbackName}, {testValue})");

    public void More(string page) => Calls.Add($"More({page})");

    public void More() => Calls.Add("More()");

    public void TakesNumber(int value) => Calls.Add($"TakesNumber({value})");

    public void TakesRef(ref string value) => Calls.Add($"TakesRef({value})");

    public void Boom() => throw new InvalidOperationException("host broke");

    public static void Shared() => StaticCalls.Add("Shared");

    public override string ToString()
    {
        Calls.Add("ToString");
        return "host";
    }

    public override int GetHashCode()
    {
        Calls.Add("GetHashCode");
        return 1;
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    private void Secret() => Calls.Add("Secret");

    protected void Guarded() => Calls.Add("Guarded");

    internal void Inner() => Calls.Add("Inner");
}

/// <summary>A host that inherits its entry points and hides one with its own.</summary>
public sealed class DerivedHostActivity : RecordingHostActivity
{
    public new void More() => Calls.Add("Derived.More()");
}

/// <summary>A second, unrelated host type with a method of the same name.</summary>
public sealed class OtherHostActivity : HostActivity
{
    public readonly List<string> Calls = [];

    public void ShowChaPingAD() => Calls.Add("Other.ShowChaPingAD");
}
