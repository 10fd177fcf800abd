namespace TenBlocks.Engine;

/// <summary>What an event hands its receiver, if anything.</summary>
public enum EventArgument { None, Int, Float, String }

/// <summary>
/// A moment in a clip that calls a named method on the behaviours of the animated object,
/// with an optional int, float or string argument.
/// </summary>
public sealed record AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float time { get; init; }
    public string functionName { get; init; }
    public EventArgument argument { get; init; }
    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public string? stringParameter { get; init; }

    public static AnimationEvent WithInt(float time, string name, int value) =>
        new(time, name) { argument = EventArgument.Int, intParameter = value };

    public static AnimationEvent WithFloat(float time, string name, float value) =>
        new(time, name) { argument = EventArgument.Float, floatParameter = value };

    public static AnimationEvent WithString(float time, string name, string value) =>
        new(time, name) { argument = EventArgument.String, stringParameter = value };

    public override string ToString() => argument switch
    {
        EventArgument.Int => $"{functionName}({intParameter}) at {time:0.###}s",
        EventArgument.Float => $"{functionName}({floatParameter}) at {time:0.###}s",
        EventArgument.String => $"{functionName}(\"{stringParameter}\") at {time:0.###}s",
        _ => $"{functionName}() at {time:0.###}s",
    };
}
