namespace Youlei.Engine;

/// <summary>Marks a public method that story blocks may call by its name, once its object is bound to the <see cref="Story"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute;
