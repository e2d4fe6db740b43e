/*
 * Works out by reflection which members content may set on a type, and under which keys. Of and
 * Find both go through Get, which has Build make a MemberSet the first time a type is asked for
 * and serves it from the cache afterwards. Build filters the fields and properties of each class
 * in the chain and passes them to MemberSet.Add, which keeps the ordered list and the key lookup
 * in step.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// The authored members of a type: public instance fields that are neither read-only nor [NonSerialized],
/// non-public fields marked [SerializeField] (base classes included), and properties with a getter and a
/// setter marked [SerializeField]. Delegates never take part. Read once per type.
/// </summary>
public static class SerializedMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MemberSet> Cache = new();

    /// <summary>Members in declaration order, base classes first.</summary>
    public static IReadOnlyList<SerializedMember> Of(Type type) => Get(type).Ordered;

    /// <summary>The member authored under this key: a field's name, or a property's name or its lower-camel form.</summary>
    public static SerializedMember? Find(Type type, string key)
    {
        Get(type).ByKey.TryGetValue(key, out SerializedMember? member);
        return member;
    }

    private static MemberSet Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Threads that miss together may each run Build, but one set is stored and returned to
        // them, so Build must stay free of side effects.
        return Cache.GetOrAdd(type, static t => Build(t));
    }

    private static MemberSet Build(Type type)
    {
        var chain = new List<Type>();
        // The walk is needed because reflection on a derived type does not return the private
        // fields of its bases. It stops before EngineObject, so fields declared there are not
        // offered to content.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(EngineObject) && t != typeof(ValueType); t = t.BaseType)
        {
            // Inserting at the front puts base classes first, the order that Of promises and that
            // lets derived members win in MemberSet.Add.
            chain.Insert(0, t);
        }

        var set = new MemberSet();
        foreach (Type t in chain)
        {
            foreach (FieldInfo field in t.GetFields(Declared))
            {
                if (!IsAuthored(field))
                {
                    continue;
                }

                // "[field: SerializeField]" on an auto-property: authored under the property's name.
                string? propertyName = BackingFieldOwner(field.Name);
                if (propertyName is null)
                {
                    set.Add(new SerializedMember(field), field.Name, null);
                }
                else
                {
                    set.Add(new SerializedMember(field), propertyName, LowerCamel(propertyName));
                }
            }

            foreach (PropertyInfo property in t.GetProperties(Declared))
            {
                // Indexers are left out because the accessors in SerializedMember pass no index.
                if (property.GetCustomAttribute<SerializeFieldAttribute>() is not null && property.CanRead && property.CanWrite
                    && property.GetIndexParameters().Length == 0 && !IsDelegate(property.PropertyType))
                {
                    set.Add(new SerializedMember(property), property.Name, LowerCamel(property.Name));
                }
            }
        }

        return set;
    }

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsStatic || field.IsLiteral || IsDelegate(field.FieldType))
        {
            return false;
        }

        if (field.IsPublic)
        {
            return !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);
        }

        return field.GetCustomAttribute<SerializeFieldAttribute>() is not null;
    }

    private static string? BackingFieldOwner(string fieldName)
    {
        const string Suffix = ">k__BackingField";
        // Strips the leading '<' and the suffix: "<Speed>k__BackingField" gives "Speed", which
        // LowerCamel turns into the alias "speed". Other names give null.
        return fieldName.StartsWith('<') && fieldName.EndsWith(Suffix, StringComparison.Ordinal) ? fieldName[1..^Suffix.Length] : null;
    }

    private static string LowerCamel(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    private sealed class MemberSet
    {
        public List<SerializedMember> Ordered { get; } = [];

        public Dictionary<string, SerializedMember> ByKey { get; } = new(StringComparer.Ordinal);

        public void Add(SerializedMember member, string key, string? alias)
        {
            Ordered.Add(member);
            // A later member takes over the key, so a derived field hides a base field of the same
            // name here, while Ordered keeps both.
            ByKey[key] = member;
            if (alias is not null)
            {
                // An alias gives way to a key already present: with a field "speed" registered,
                // the alias of "Speed" does not replace it.
                ByKey.TryAdd(alias, member);
            }
        }
    }
}
