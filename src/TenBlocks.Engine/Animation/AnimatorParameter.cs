namespace TenBlocks.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

/// <summary>A named value of a controller that transitions test and the game sets.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat = 0f,
    int defaultInt = 0, bool defaultBool = false)
{
    public int nameHash { get; } = Animator.StringToHash(name);
}

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a transition on one parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold)
{
    public int parameterHash => Animator.StringToHash(parameter);
}
