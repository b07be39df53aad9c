namespace Youlei.Engine;

public enum VariableKind { Bool, Int, String }

/// <summary>A story's declared variables. For code, a missing name reads as false, 0 or "" and setting it does nothing.</summary>
public class StoryVariables
{
    readonly OrderedDictionary<string, VariableKind> declared = [];
    readonly Dictionary<string, object> values = [];

    /// <summary>Every variable, in the order of declaration.</summary>
    public IReadOnlyDictionary<string, VariableKind> Declared => declared;

    public bool Has(string name) => declared.ContainsKey(name);

    public bool GetBool(string name) => Is(name, VariableKind.Bool) && (bool)Read(name);

    public int GetInt(string name) => Is(name, VariableKind.Int) ? (int)Read(name) : 0;

    public string GetString(string name) => Is(name, VariableKind.String) ? (string)Read(name) : "";

    public void SetBool(string name, bool value) => Set(name, VariableKind.Bool, value);

    public void SetInt(string name, int value) => Set(name, VariableKind.Int, value);

    public void SetString(string name, string value) => Set(name, VariableKind.String, value);

    public void Declare(string name, VariableKind kind)
    {
        declared[name] = kind;
        values[name] = kind switch { VariableKind.Bool => false, VariableKind.Int => 0, _ => "" };
    }

    /// <summary>The value of a declared variable: a bool, an int or a string.</summary>
    public virtual object Read(string name) => values[name];

    /// <summary>Stores a value of the declared kind.</summary>
    protected virtual void Write(string name, object value) => values[name] = value;

    bool Is(string name, VariableKind kind) => declared.TryGetValue(name, out var actual) && actual == kind;

    void Set(string name, VariableKind kind, object value)
    {
        if (Is(name, kind)) Write(name, value);
    }
}
