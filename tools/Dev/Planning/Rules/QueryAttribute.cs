namespace Youlei.Dev;

/// <summary>A command that only reads the game.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class QueryAttribute : Attribute;
