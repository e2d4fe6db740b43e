/*
 * Converts parsed JSON into .NET values by looking at the target type first and the JSON kind
 * second. Read is the entry point and recurses through lists, plain objects and constructor
 * arguments, extending the path at each step so that an error names the exact spot. The
 * ReadContext travels along unchanged: it makes the exceptions, resolves '@' references and
 * supplies the asset source. Plain objects are filled through SerializedMembers, or built by a
 * matching constructor when that is not possible. BindMembers applies the same rules to an object
 * that already exists.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Serialization;

/// <summary>Turns one JSON value into a value of a member's type: numbers, text, enums, vectors, colours,
/// lists, plain objects, '@path' object references and asset paths.</summary>
internal static class ValueReader
{
    /// <summary>
    /// The order of the tests matters: types with a fixed JSON form are settled first, and what
    /// remains is decided by the kind of the JSON value. A string for a string member is therefore
    /// kept as text, even if it starts with '@'.
    /// </summary>
    public static object? Read(JsonElement value, Type type, string path, ReadContext context)
    {
        // Null fits reference types and nullable value types. For a plain int it is an error
        // rather than a silent zero.
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            {
                throw context.Fail(path, $"null is not a {TypeNames.Of(type)}");
            }

            return null;
        }

        // From here on an int? is read as an int; reflection accepts the boxed int when the member
        // is set.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            return Expect(value, JsonValueKind.String, type, path, context).GetString();
        }

        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw WrongKind(value, type, path, context),
            };
        }

        if (type.IsEnum)
        {
            return ReadEnum(value, type, path, context);
        }

        // Bool also counts as primitive, so it has to be handled before this test.
        if (type.IsPrimitive || type == typeof(decimal))
        {
            return ReadNumber(value, type, path, context);
        }

        if (type == typeof(Vector2))
        {
            float[] v = ReadFloats(value, 2, 2, type, path, context);
            return new Vector2(v[0], v[1]);
        }

        if (type == typeof(Vector3))
        {
            float[] v = ReadFloats(value, 3, 3, type, path, context);
            return new Vector3(v[0], v[1], v[2]);
        }

        if (type == typeof(Vector4))
        {
            float[] v = ReadFloats(value, 4, 4, type, path, context);
            return new Vector4(v[0], v[1], v[2], v[3]);
        }

        if (type == typeof(Quaternion))
        {
            // A rotation is authored as three Euler angles, so an array of four quaternion
            // components is refused by the length check.
            float[] euler = ReadFloats(value, 3, 3, type, path, context);
            return Rotation.Euler(euler[0], euler[1], euler[2]);
        }

        if (type == typeof(Color))
        {
            return ReadColor(value, path, context);
        }

        // A range authored as its single value, such as a particle lifetime of 1.5 or one start colour.
        if (ImplicitFrom(type, value) is { } conversion)
        {
            return conversion.Method.Invoke(null, [Read(value, conversion.Source, path, context)]);
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            string text = value.GetString()!;
            // The first character decides: '@' means an object in the tree, anything else is taken
            // as an asset path.
            return text.StartsWith('@') ? ReadReference(text, type, path, context) : ReadAsset(text, type, path, context);
        }

        if (value.ValueKind == JsonValueKind.Array)
        {
            return TryListElement(type, out Type? element) ? ReadList(value, type, element!, path, context) : ReadFromCollectionConstructor(value, type, path, context);
        }

        if (value.ValueKind == JsonValueKind.Object)
        {
            return ReadPlainObject(value, type, path, context);
        }

        throw WrongKind(value, type, path, context);
    }

    /// <summary>
    /// Finds the type's own implicit conversion from float, for a JSON number, or from Color, for a
    /// string starting with '#'. Other kinds, reference types and types without such an operator
    /// give null, and Read goes on to its later branches.
    /// </summary>
    private static (System.Reflection.MethodInfo Method, Type Source)? ImplicitFrom(Type type, JsonElement value)
    {
        if (!type.IsValueType)
        {
            return null;
        }

        Type? source = value.ValueKind switch
        {
            JsonValueKind.Number => typeof(float),
            JsonValueKind.String when value.GetString()!.StartsWith('#') => typeof(Color),
            _ => null,
        };
        System.Reflection.MethodInfo? method = source is null
            ? null
            : type.GetMethod("op_Implicit", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, [source]);
        return method is not null && method.ReturnType == type ? (method, source!) : null;
    }

    /// <summary>True for T[], List&lt;T&gt; and the list interfaces a List&lt;T&gt; can fill.</summary>
    public static bool TryListElement(Type type, out Type? element)
    {
        // Arrays of higher rank do not count as lists, because ReadList fills a single index.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            element = type.GetElementType();
            return true;
        }

        if (type.IsGenericType)
        {
            Type definition = type.GetGenericTypeDefinition();
            // The generic definition is compared exactly, so a class derived from List<T> is not
            // matched here. ReadList creates a List<T> for the interfaces, which is why the ones
            // listed must be interfaces that List<T> implements.
            if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(ICollection<>) || definition == typeof(IEnumerable<>)
                || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>))
            {
                element = type.GetGenericArguments()[0];
                return true;
            }
        }

        element = null;
        return false;
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, Type type, string path, ReadContext context) =>
        value.ValueKind == kind ? value : throw WrongKind(value, type, path, context);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions and the compiler sees that the path ends there.
    /// </summary>
    private static ContentException WrongKind(JsonElement value, Type type, string path, ReadContext context) =>
        context.Fail(path, $"a {TypeNames.Of(type)} cannot be read from {KindName(value.ValueKind)}");

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    /// <summary>
    /// Returns a boxed value of exactly the requested type. ReadFloats relies on that when it
    /// unboxes to float.
    /// </summary>
    private static object ReadNumber(JsonElement value, Type type, string path, ReadContext context)
    {
        Expect(value, JsonValueKind.Number, type, path, context);
        if (type == typeof(float))
        {
            double d = value.GetDouble();
            float f = (float)d;
            // Narrowing a double that is too large gives infinity without an exception, so 1e39
            // has to be caught here.
            return float.IsInfinity(f) ? throw context.Fail(path, $"{d.ToString(CultureInfo.InvariantCulture)} is out of the range of a float") : f;
        }

        if (type == typeof(double))
        {
            return value.GetDouble();
        }

        if (type == typeof(decimal))
        {
            return value.GetDecimal();
        }

        // The integer types share this path: a fraction such as 1.5 fails here, while a whole
        // number that is too big for a narrower type fails in the conversion below. For a byte,
        // 300 passes this test and then overflows.
        if (!value.TryGetInt64(out long whole))
        {
            throw context.Fail(path, $"{value.GetRawText()} is not a whole number, as a {TypeNames.Of(type)} needs");
        }

        try
        {
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException error)
        {
            throw context.Fail(path, $"{whole} is out of the range of a {TypeNames.Of(type)}", error);
        }
    }

    private static object ReadEnum(JsonElement value, Type type, string path, ReadContext context)
    {
        string name = Expect(value, JsonValueKind.String, type, path, context).GetString()!;
        // Enum.TryParse also accepts numbers as text, so "2" would pass even with no member of
        // that value. Text starting with a digit or a sign is refused, leaving names, which must
        // match in case.
        bool numeric = name.Length > 0 && (char.IsDigit(name[0]) || name[0] is '-' or '+');
        if (!numeric && Enum.TryParse(type, name, ignoreCase: false, out object? result))
        {
            return result!;
        }

        throw context.Fail(path, $"'{name}' is not a {type.Name} (one of: {string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>
    /// Checks the length before reading, so callers may index the result up to min without a test
    /// of their own. A bad item is reported with its index, such as "offset[1]".
    /// </summary>
    private static float[] ReadFloats(JsonElement value, int min, int max, Type type, string path, ReadContext context)
    {
        Expect(value, JsonValueKind.Array, type, path, context);
        int length = value.GetArrayLength();
        if (length < min || length > max)
        {
            string count = min == max ? $"{min}" : $"{min} or {max}";
            throw context.Fail(path, $"a {TypeNames.Of(type)} needs {count} numbers, got {length}");
        }

        var result = new float[length];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            result[i] = (float)ReadNumber(item, typeof(float), $"{path}[{i}]", context);
            i++;
        }

        return result;
    }

    private static Color ReadColor(JsonElement value, string path, ReadContext context)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                // A malformed hex string is reported as a content error at this path, with the
                // parser's own message.
                return Color.FromHex(value.GetString()!);
            }
            catch (FormatException error)
            {
                throw context.Fail(path, error.Message, error);
            }
        }

        float[] c = ReadFloats(value, 3, 4, typeof(Color), path, context);
        // Alpha is optional in the array form: [1, 0.5, 0] becomes an opaque colour with alpha 1.
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    private static object ReadReference(string text, Type type, string path, ReadContext context)
    {
        // Interfaces are allowed because a component may implement one; the loop below tests each
        // component against the requested type.
        bool objectType = type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;
        if (!objectType)
        {
            throw context.Fail(path, $"'{text}' refers to an object of the tree, but a {TypeNames.Of(type)} is not a game object or component");
        }

        if (context.ResolveObject is null)
        {
            throw context.Fail(path, $"'{text}' refers to an object, but this file has no object tree");
        }

        // The '@' is cut off before the lookup. A null from the resolver counts as a dangling
        // reference, so a bad path fails here instead of leaving the member null.
        GameObject target = context.ResolveObject(text[1..]) ?? throw context.Fail(path, $"dangling reference '{text}': no object at that path");
        if (type == typeof(GameObject))
        {
            return target;
        }

        // The first component that fits wins, so the order of Components decides when several
        // match.
        foreach (Component component in target.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        throw context.Fail(path, $"dangling reference '{text}': '{target.Name}' has no {TypeNames.Of(type)}");
    }

    private static object ReadAsset(string assetPath, Type type, string path, ReadContext context)
    {
        if (type.IsValueType || type == typeof(GameObject) || typeof(EngineObject).IsAssignableFrom(type))
        {
            string hint = typeof(EngineObject).IsAssignableFrom(type) ? " (an object of the tree is given as '@path')" : string.Empty;
            throw context.Fail(path, $"a {TypeNames.Of(type)} cannot be read from the string '{assetPath}'{hint}");
        }

        if (context.Assets is null)
        {
            throw context.Fail(path, $"asset '{assetPath}' cannot be loaded here: no asset source");
        }

        try
        {
            // A ContentException from the load passes through unchanged, while other failures are
            // reported against the member that named the asset.
            return context.Assets.Load(assetPath, type);
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw context.Fail(path, error.Message, error);
        }
    }

    private static object ReadList(JsonElement value, Type type, Type element, string path, ReadContext context)
    {
        int length = value.GetArrayLength();
        // The length is the fixed size of an array but just the initial capacity of a List, which
        // starts empty. That is why the loop assigns by index for the one and calls Add for the
        // other; Add on an array would throw.
        IList list = type.IsArray ? Array.CreateInstance(element, length) : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), length)!;
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            object? read = Read(item, element, $"{path}[{i}]", context);
            if (type.IsArray)
            {
                list[i] = read;
            }
            else
            {
                list.Add(read);
            }

            i++;
        }

        return list;
    }

    // A type built from one list, such as a curve from its keyframes.
    private static object ReadFromCollectionConstructor(JsonElement value, Type type, string path, ReadContext context)
    {
        // Takes the first public constructor whose single parameter is a list type, and reads the
        // JSON array as that parameter's type.
        foreach (ConstructorInfo constructor in type.GetConstructors())
        {
            ParameterInfo[] parameters = constructor.GetParameters();
            if (parameters.Length == 1 && TryListElement(parameters[0].ParameterType, out _))
            {
                object list = ReadList(value, parameters[0].ParameterType, ListElement(parameters[0].ParameterType), path, context);
                return constructor.Invoke([list]);
            }
        }

        throw WrongKind(value, type, path, context);
    }

    private static Type ListElement(Type listType)
    {
        TryListElement(listType, out Type? element);
        return element!;
    }

    /// <summary>
    /// Tries two ways in turn: create an empty instance and set its members, or pass the fields to
    /// a constructor. The first needs every key to be a known member and a parameterless
    /// constructor, public or not; value types qualify without one.
    /// </summary>
    private static object ReadPlainObject(JsonElement value, Type type, string path, ReadContext context)
    {
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            throw context.Fail(path, $"a {TypeNames.Of(type)} is an object of the tree: give it as '@path'");
        }

        if (type.IsAbstract || type.IsInterface || type.IsArray)
        {
            throw context.Fail(path, $"a {TypeNames.Of(type)} cannot be created from an object");
        }

        // An unknown key is not yet an error, because it may name a constructor parameter. It is
        // kept so that the final message can point at it if no constructor fits either.
        string? unknown = FirstUnknownKey(value, type);
        bool constructible = type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
        if (unknown is null && constructible)
        {
            // A struct stays boxed in this variable, so the members set through reflection land in
            // the same box that is returned. Members without a key keep what the constructor gave
            // them.
            object target = Activator.CreateInstance(type, nonPublic: true)!;
            BindMembers(value, target, path, context);
            return target;
        }

        object? built = TryConstruct(value, type, path, context);
        if (built is not null)
        {
            return built;
        }

        throw unknown is not null
            ? context.Fail($"{path}.{unknown}", $"unknown field '{unknown}' on {TypeNames.Of(type)}")
            : context.Fail(path, $"a {TypeNames.Of(type)} has no constructor that takes these fields");
    }

    /// <summary>Sets the members named by the object's keys on an existing instance.</summary>
    public static void BindMembers(JsonElement value, object target, string path, ReadContext context, string? skipKey = null)
    {
        // Uses the runtime type of the target, so members of a derived class are found too. The
        // JSON value must be an object. If a key occurs twice, both are set in order and the last
        // one stays.
        Type type = target.GetType();
        foreach (JsonProperty property in value.EnumerateObject())
        {
            // The skipped key is neither looked up nor set, so it need not be a member. With the
            // default null nothing is skipped.
            if (property.Name == skipKey)
            {
                continue;
            }

            string memberPath = $"{path}.{property.Name}";
            SerializedMember member = SerializedMembers.Find(type, property.Name)
                ?? throw context.Fail(memberPath, $"unknown field '{property.Name}' on {TypeNames.Of(type)}");
            Assign(member, target, Read(property.Value, member.Type, memberPath, context), memberPath, context);
        }
    }

    public static void Assign(SerializedMember member, object target, object? value, string path, ReadContext context)
    {
        try
        {
            // Reflection wraps an exception thrown by a property setter in a
            // TargetInvocationException; unwrapping it puts the setter's own message in the
            // content error.
            member.SetValue(target, value);
        }
        catch (TargetInvocationException error)
        {
            throw context.Fail(path, $"setting {member.Name} failed: {error.InnerException?.Message}", error.InnerException);
        }
    }

    private static string? FirstUnknownKey(JsonElement value, Type type)
    {
        foreach (JsonProperty property in value.EnumerateObject())
        {
            if (SerializedMembers.Find(type, property.Name) is null)
            {
                return property.Name;
            }
        }

        return null;
    }

    // Records and read-only structs: a constructor whose parameter names match the keys, ignoring case.
    private static object? TryConstruct(JsonElement value, Type type, string path, ReadContext context)
    {
        // The first public constructor that Covers accepts is used. Given (float min, float max =
        // 1) and {"Min": 2}, the key matches min without regard to case, max takes its default,
        // and the arguments are 2 and 1. Null tells ReadPlainObject that none fitted.
        foreach (ConstructorInfo constructor in type.GetConstructors())
        {
            ParameterInfo[] parameters = constructor.GetParameters();
            if (parameters.Length == 0 || !Covers(parameters, value))
            {
                continue;
            }

            object?[] arguments = new object?[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
            {
                ParameterInfo parameter = parameters[i];
                if (TryGetIgnoringCase(value, parameter.Name!, out JsonProperty property))
                {
                    arguments[i] = Read(property.Value, parameter.ParameterType, $"{path}.{property.Name}", context);
                }
                else
                {
                    // Covers has already made sure that a parameter without a key has a default
                    // value.
                    arguments[i] = parameter.DefaultValue;
                }
            }

            return constructor.Invoke(arguments);
        }

        return null;
    }

    /// <summary>
    /// Checks both directions: each key must have a parameter, so no authored value is dropped, and
    /// each parameter must have a key or a default.
    /// </summary>
    private static bool Covers(ParameterInfo[] parameters, JsonElement value)
    {
        foreach (JsonProperty property in value.EnumerateObject())
        {
            if (Array.Find(parameters, p => string.Equals(p.Name, property.Name, StringComparison.OrdinalIgnoreCase)) is null)
            {
                return false;
            }
        }

        foreach (ParameterInfo parameter in parameters)
        {
            if (!parameter.HasDefaultValue && !TryGetIgnoringCase(value, parameter.Name!, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Returns the first match in file order, so of "min" and "Min" in one object the earlier
    /// supplies the argument.
    /// </summary>
    private static bool TryGetIgnoringCase(JsonElement value, string name, out JsonProperty found)
    {
        foreach (JsonProperty property in value.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                found = property;
                return true;
            }
        }

        found = default;
        return false;
    }
}
