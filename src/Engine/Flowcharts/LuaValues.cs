/*
 * Converts command arguments from Lua to .NET values and results back, refusing a wrong type
 * instead of coercing it. Arguments fills one slot for each parameter, sending given values
 * through To and absent ones through LeftOut. A mismatch in a script's value is thrown as
 * ScriptRuntimeException, so the interpreter can attach the line of the call.
 */
using System.Reflection;
using MoonSharp.Interpreter;

namespace Youlei.Engine;

/// <summary>Strict conversions between script values and the few types that commands and variables use.</summary>
static class LuaValues
{
    public static DynValue From(object? value) => value switch
    {
        null => DynValue.Void,
        bool flag => DynValue.NewBoolean(flag),
        int number => DynValue.NewNumber(number),
        float number => DynValue.NewNumber(number),
        string text => DynValue.NewString(text),
        _ => throw new ArgumentException($"a command cannot return a {value.GetType().Name}"),
    };

    public static T To<T>(DynValue value, string what) => (T)To(typeof(T), value, what);

    public static object?[] Arguments(string command, ParameterInfo[] parameters, CallbackArguments given)
    {
        // Surplus arguments are refused here; missing ones are settled slot by slot below.
        if (given.Count > parameters.Length)
            throw new ScriptRuntimeException($"{command} takes {parameters.Length} arguments, not {given.Count}");
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            var parameter = parameters[i];
            // An Action slot is filled by LeftOut even when the script gave something at its
            // position. An explicit nil becomes null only for a nullable parameter; otherwise To
            // rejects it, even where a default exists.
            arguments[i] = i >= given.Count || parameter.ParameterType == typeof(Action) ? LeftOut(command, parameter)
                : given[i].IsNil() && TakesNone(parameter) ? null
                : To(parameter.ParameterType, given[i], $"'{parameter.Name}' of {command}");
        }
        return arguments;
    }

    /// <summary>Only a parameter that is declared nullable takes nil; elsewhere nil is a fault of the script.</summary>
    // The context is not safe between threads, and nil is rare enough to make one each time.
    static bool TakesNone(ParameterInfo parameter) => new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;

    static object? LeftOut(string command, ParameterInfo parameter)
    {
        // The declared default comes first, so a bool that defaults to true stays true when left
        // out. An int, float or Cell without a default ends in the error.
        if (parameter.HasDefaultValue) return parameter.DefaultValue;
        if (parameter.ParameterType == typeof(bool)) return false;
        if (parameter.ParameterType == typeof(string)) return "";
        if (parameter.ParameterType == typeof(Action)) return null;
        throw new ScriptRuntimeException($"'{parameter.Name}' of {command} is missing");
    }

    /// <summary>
    /// An int takes only whole numbers: 3.0 gives 3, while 2.5 differs from its cast and falls to
    /// the error. A cell's parts are read as float first, so {2.7, 5} becomes (2, 5).
    /// </summary>
    static object To(Type type, DynValue value, string what) => value.Type switch
    {
        DataType.Boolean when type == typeof(bool) => value.Boolean,
        DataType.String when type == typeof(string) => value.String,
        DataType.Number when type == typeof(float) => (float)value.Number,
        DataType.Number when type == typeof(int) && value.Number == (int)value.Number => (int)value.Number,
        // A cell is two numbers, whose fractions it drops.
        DataType.Table when type == typeof(Cell) && value.Table.Length == 2 =>
            new Cell((int)To<float>(value.Table.Get(1), what), (int)To<float>(value.Table.Get(2), what)),
        _ => throw new ScriptRuntimeException($"{what} must be {Describe(type)}, not {value.ToDebugPrintString()}"),
    };

    static string Describe(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : type == typeof(int) ? "a whole number"
        : type == typeof(Cell) ? "a cell {x, y}"
        : "a number";
}
