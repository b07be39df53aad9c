namespace Youlei.Dev;

/// <summary>A command for the eyes and ears, with no bearing on the outcome.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ForShowAttribute : Attribute;
