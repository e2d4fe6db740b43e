/*
 * Sample types that the serialization tests load from content, instantiate and copy. EveryKind
 * gathers fields of many sorts, from plain numbers to object references and assets, so one
 * component exercises them together. It also records its own waking, which lets a test tell
 * whether the fields were filled first. State meant to travel sits in public fields or ones marked
 * SerializeField; other private state starts afresh in a copy.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Serialization;

// The content reader fills these fields by reflection; the compiler cannot see it.
#pragma warning disable CS0649, IDE0044

internal enum Mood
{
    Calm,
    Angry,
}

internal struct SpanRange
{
    public int min;
    public int max;
}

internal readonly record struct Limits(float Low, float High);

internal readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent);

/// <summary>Built from its keys, the way a keyframe curve is.</summary>
internal sealed class KeyCurve
{
    /// <summary>
    /// Keeps the caller's array itself, so changing that array later also changes Keys.
    /// </summary>
    public KeyCurve(CurveKey[] keys)
    {
        Keys = keys;
    }

    public IReadOnlyList<CurveKey> Keys { get; }
}

[Serializable]
internal sealed class Waypoint
{
    public string label = string.Empty;
    /// <summary>
    /// Sits inside an array element of EveryKind, so a copy must look within each waypoint to point
    /// this at its own child.
    /// </summary>
    public Transform? marker;
    public float speed;
}

internal sealed class FixtureSettings
{
    [SerializeField]
    private float roadWidth;

    public SpanRange reward;

    public AnimationCurve? curve;

    public float RoadWidth => roadWidth;
}

internal sealed class FixtureMarker : Behaviour
{
    public int id;
}

internal sealed class EveryKind : Behaviour
{
    public int count;
    public long big;
    public byte small;
    public float speed;
    public double precise;
    public bool flag;
    public string label = string.Empty;
    public Mood mood;
    public Vector2 v2;
    public Vector3 v3;
    public Quaternion turn;
    public Color hex;
    public Color rgba;
    public SpanRange range;
    public Limits limits;
    public KeyCurve? curve;
    public List<int> numbers = [];
    public float[] weights = [];
    public List<Transform> points = [];
    public Waypoint[] waypoints = [];
    public GameObject? target;
    public Transform? stopPoint;
    public FixtureMarker? marker;
    public FixtureSettings? settings;
    public Template? crate;
    public TextAsset? table;
    public int? optional;

    [SerializeField]
    private int hidden;

    /// <summary>
    /// Private and unmarked, so it must not travel: after 123 is set on a source, its copy still
    /// reads 7.
    /// </summary>
    private int notAuthored = 7;

    public int Hidden => hidden;

    public int NotAuthored => notAuthored;

    /// <summary>
    /// The field target puts the attribute on the backing field, because a property has no storage
    /// of its own to fill.
    /// </summary>
    [field: SerializeField]
    public float Auto { get; private set; }

    /// <summary>The count as Awake saw it: fields must be filled before anything wakes.</summary>
    public int CountAtAwake { get; private set; } = -1;

    public int Awakes { get; private set; }

    public void SetNotAuthored(int value) => notAuthored = value;

    protected override void Awake()
    {
        Awakes++;
        CountAtAwake = count;
    }
}
