using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cargoline.ContentTool.Models;

namespace Cargoline.ContentTool.Forms;

/// <summary>
/// Reads one compact form layout (the form's canvas settings, its logic's fields and a tree of elements with
/// anchors, sizes, images, texts and buttons) into the object tree of its template.
/// </summary>
internal sealed class FormLayout
{
    public const int UILayer = 5;
    /// <summary>
    /// AddText gives this font to its component; a "text" block has no key to choose another.
    /// </summary>
    public const string FontPath = "Assets/Game/UI/Font/Quicksand-Bold.ttf";

    /// <summary>
    /// These sets list the keys CheckKeys lets through. A new layout key has to be added here as
    /// well as read below, or layouts that use it are rejected as having an unknown key.
    /// </summary>
    private static readonly HashSet<string> FormKeys = ["form", "match", "logic", "elements"];
    private static readonly HashSet<string> ElementKeys = ["name", "active", "anchor", "pivot", "pos", "size", "scale", "rotation", "image", "text", "button", "components", "children"];
    private static readonly HashSet<string> ImageKeys = ["sprite", "color", "type", "fillMethod", "fillOrigin", "fillAmount", "preserveAspect", "raycast"];
    private static readonly HashSet<string> TextKeys = ["value", "size", "color", "align", "outline", "shadow", "bestFit", "lineSpacing", "raycast", "overflow"];
    private static readonly HashSet<string> ButtonKeys = ["pressedScale", "interactable", "target"];

    /// <summary>
    /// Serves both as the prefix of error messages and as the name that the layout's "form" value
    /// must match.
    /// </summary>
    private readonly string file;
    private readonly SpriteCatalog sprites;

    private FormLayout(string file, SpriteCatalog sprites)
    {
        this.file = file;
        this.sprites = sprites;
    }

    /// <exception cref="ContentException">The layout is broken; the message names the file and the element.</exception>
    public static TemplateNode Read(string file, SpriteCatalog sprites)
    {
        JsonObject source;
        try
        {
            // Comments and trailing commas are allowed, so layouts can be annotated by hand. A
            // source that parses but is a list, a scalar or null fails the cast and gets its own
            // message; that ContentException is not a JsonException, so the catch below leaves it
            // alone.
            source = JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new ContentException($"{file}: a form layout is a JSON object.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file}: not valid JSON: {error.Message}");
        }

        return new FormLayout(file, sprites).Build(source);
    }

    private TemplateNode Build(JsonObject source)
    {
        CheckKeys(source, FormKeys, "the form");
        string name = RequiredString(source, "form", "the form");
        // FormSet names the output by the root's name, so tying that name to the file name keeps
        // two layouts in the folder from claiming the same template. The comparison is
        // case-sensitive.
        if (name != Path.GetFileNameWithoutExtension(file))
        {
            throw Fail("the form", $"the form '{name}' must be in a file named {name}.json");
        }

        var root = new TemplateNode(name, UILayer);
        root.Add("RectTransform");
        root.Add("Canvas").Set("sortingOrder", 0);
        root.Add("CanvasScaler")
            .Set("referenceResolution", new JsonArray(1080, 1920))
            .Set("matchWidthOrHeight", JsonValues.Number(Float(source["match"], 0f, "the form.match")));
        // The list is required but may be empty. Top-level elements get "the form" as parent path,
        // which AddElement leaves out of their own paths.
        foreach (JsonNode? element in Array(source, "elements", "the form"))
        {
            AddElement(root, element, "the form");
        }

        // Logic comes after the elements because CheckReferences walks the tree they form; done
        // earlier, every named reference would fail.
        JsonObject logic = source["logic"] as JsonObject ?? throw Fail("the form", "'logic' must hold the form logic's fields");
        // Without a "type" the logic component takes the form's own name as its type.
        ComponentSpec entry = root.Add(logic["type"]?.GetValue<string>() ?? name);
        foreach ((string key, JsonNode? value) in logic)
        {
            if (key == "type")
            {
                continue;
            }

            CheckReferences(root, value, $"logic.{key}");
            // A JsonNode can have only one parent, and this value still belongs to the source
            // object, so a clone goes into the template. The other DeepClone calls here have the
            // same reason.
            entry.Set(key, value?.DeepClone());
        }

        return root;
    }

    /// <summary>
    /// Adds one element below its parent, then its children by recursion. Components are added in a
    /// fixed order: RectTransform, Image, Text, Button, then the entries of "components" in source
    /// order.
    /// </summary>
    private void AddElement(TemplateNode parent, JsonNode? node, string parentPath)
    {
        JsonObject element = node as JsonObject ?? throw Fail(parentPath, "an element is a JSON object");
        string name = RequiredString(element, "name", parentPath);
        string path = parentPath == "the form" ? name : $"{parentPath}/{name}";
        CheckKeys(element, ElementKeys, path);
        TemplateNode child;
        // An InvalidOperationException from Child is reported as a repeated name. Sibling names
        // must differ because FindChild stops at the first match, so a second element of that name
        // could not be referenced.
        try
        {
            child = parent.Child(name, Vector3.Zero);
        }
        catch (InvalidOperationException)
        {
            throw Fail(path, "two elements of one parent share this name");
        }

        child.Active = element["active"]?.GetValue<bool>() ?? true;
        // Scale is a single number used for x, y and z alike, and rotation is a single angle put
        // on the z axis, so a layout cannot tilt an element out of the canvas plane.
        child.Scale = element["scale"] is { } scale ? new Vector3(Float(scale, 1f, path + ".scale")) : Vector3.One;
        child.Rotation = new Vector3(0f, 0f, Float(element["rotation"], 0f, path + ".rotation"));
        AddRectTransform(child, element, path);
        if (element["image"] is JsonObject image)
        {
            AddImage(child, image, path);
        }

        if (element["text"] is JsonObject text)
        {
            AddText(child, text, path);
        }

        if (element["button"] is JsonObject button)
        {
            AddButton(child, button, path);
        }

        if (element["components"] is JsonArray components)
        {
            foreach (JsonNode? component in components)
            {
                JsonObject entry = component as JsonObject ?? throw Fail(path, "each of 'components' is an object with a 'type'");
                ComponentSpec added = child.Add(RequiredString(entry, "type", path + ".components"));
                // "type" has already chosen the component, so it is not repeated as a field. The
                // other keys are copied as they stand, with no set of known keys to check them
                // against.
                foreach ((string key, JsonNode? value) in entry)
                {
                    if (key != "type")
                    {
                        added.Set(key, value?.DeepClone());
                    }
                }
            }
        }

        if (element["children"] is JsonArray children)
        {
            foreach (JsonNode? grandchild in children)
            {
                AddElement(child, grandchild, path);
            }
        }
    }

    /// <summary>
    /// Takes anchors and a default pivot from Anchor, then lets an explicit "pivot" replace only
    /// the latter.
    /// </summary>
    private void AddRectTransform(TemplateNode node, JsonObject element, string path)
    {
        (Vector2 min, Vector2 max, Vector2 pivot) = Anchor(element["anchor"], path);
        if (element["pivot"] is { } pivotNode)
        {
            pivot = Vector(pivotNode, path + ".pivot");
        }

        // Anchors that differ on either axis count as stretching. "topStretch" runs from (0, 1) to
        // (1, 1), which differs in x alone, so its "size" may be left out and becomes (0, 0). With
        // "top" both anchors are (0.5, 1), and a missing "size" is an error.
        bool stretches = min != max;
        Vector2 size = element["size"] is { } sizeNode ? Vector(sizeNode, path + ".size") : stretches ? Vector2.Zero : throw Fail(path, "an element anchored at a point needs a 'size'");
        Vector2 position = element["pos"] is { } posNode ? Vector(posNode, path + ".pos") : Vector2.Zero;
        node.Add("RectTransform")
            .Set("anchorMin", Pair(min))
            .Set("anchorMax", Pair(max))
            .Set("pivot", Pair(pivot))
            .Set("anchoredPosition", Pair(position))
            .Set("sizeDelta", Pair(size));
    }

    /// <summary>
    /// Adds the Image component. The sprite is looked up while building, so a misspelt name stops
    /// the build with the element's path instead of ending up in the template.
    /// </summary>
    private void AddImage(TemplateNode node, JsonObject image, string path)
    {
        CheckKeys(image, ImageKeys, path + ".image");
        ComponentSpec entry = node.Add("Image");
        entry.Set("color", Color(image["color"], "#FFFFFF", path + ".image.color"));
        string? sprite = image["sprite"]?.GetValue<string>();
        if (sprite is not null)
        {
            if (!sprites.Exists(sprite))
            {
                throw Fail(path + ".image.sprite", $"there is no sprite '{sprite}' ({SpriteCatalog.AssetPath(sprite)})");
            }

            entry.Set("sprite", SpriteCatalog.AssetPath(sprite));
        }

        // An explicit "type" wins. Otherwise a sprite whose manifest entry has a border becomes
        // Sliced, and one without a border, or an image with no sprite, becomes Simple.
        string type = image["type"]?.GetValue<string>() ?? (sprite is not null && sprites.IsSliced(sprite) ? "Sliced" : "Simple");
        if (type is not ("Simple" or "Sliced" or "Filled"))
        {
            throw Fail(path + ".image.type", $"'{type}' is not Simple, Sliced or Filled");
        }

        // Simple is not written out, so a template without "imageType" stands for a Simple image.
        if (type != "Simple")
        {
            entry.Set("imageType", type);
        }

        // These are copied only when the layout gives them, with no default written and no check
        // of their values here.
        foreach (string key in new[] { "fillMethod", "fillOrigin", "fillAmount", "preserveAspect" })
        {
            if (image[key] is { } value)
            {
                entry.Set(key, value.DeepClone());
            }
        }

        if (image["raycast"] is { } raycast)
        {
            entry.Set("raycastTarget", raycast.DeepClone());
        }
    }

    /// <summary>
    /// Adds the Text component. Value, font, size, colour, alignment and raycastTarget are written
    /// in every case; the other fields appear only if the layout has their keys. The cast to int
    /// drops the fraction of a font size, so 47.9 becomes 47.
    /// </summary>
    private void AddText(TemplateNode node, JsonObject text, string path)
    {
        CheckKeys(text, TextKeys, path + ".text");
        ComponentSpec entry = node.Add("Text")
            .Set("value", text["value"]?.GetValue<string>() ?? string.Empty)
            .Set("font", FontPath)
            .Set("fontSize", (int)Float(text["size"], 48f, path + ".text.size"))
            .Set("color", Color(text["color"], "#FFFFFF", path + ".text.color"))
            .Set("alignment", text["align"]?.GetValue<string>() ?? "MiddleCenter");
        if (text["lineSpacing"] is { } lineSpacing)
        {
            entry.Set("lineSpacing", lineSpacing.DeepClone());
        }

        if (text["overflow"]?.GetValue<string>() is { } overflow)
        {
            entry.Set("horizontalOverflow", overflow);
        }

        // The list is [smallest, largest]. With [20] the text may range from 20 to 48, as the
        // missing second entry falls back to 48.
        if (text["bestFit"] is JsonArray bestFit)
        {
            entry.Set("resizeTextForBestFit", true)
                .Set("resizeTextMinSize", (int)Float(bestFit[0], 10f, path + ".text.bestFit"))
                .Set("resizeTextMaxSize", (int)Float(bestFit.Count > 1 ? bestFit[1] : null, 48f, path + ".text.bestFit"));
        }

        // The list is [width, colour], and the colour may be left out.
        if (text["outline"] is JsonArray outline)
        {
            entry.Set("outlineWidth", JsonValues.Number(Float(outline[0], 0f, path + ".text.outline")))
                .Set("outlineColor", Color(outline.Count > 1 ? outline[1] : null, "#2B3A55", path + ".text.outline"));
        }

        // The list is [x, y, colour]: [2, -3] gives that offset with the default colour, and a
        // third entry replaces the colour.
        if (text["shadow"] is JsonArray shadow)
        {
            entry.Set("shadowOffset", new JsonArray(JsonValues.Number(Float(shadow[0], 0f, path + ".text.shadow")), JsonValues.Number(Float(shadow[1], 0f, path + ".text.shadow"))))
                .Set("shadowColor", Color(shadow.Count > 2 ? shadow[2] : null, "#00000040", path + ".text.shadow"));
        }

        // Words are not touch targets unless a layout says so; the button or panel behind them is.
        entry.Set("raycastTarget", text["raycast"]?.GetValue<bool>() ?? false);
    }

    /// <summary>
    /// Adds the Button component. "pressedScale" is always written, 0.94 if absent, while the other
    /// two fields appear only if given.
    /// </summary>
    private void AddButton(TemplateNode node, JsonObject button, string path)
    {
        CheckKeys(button, ButtonKeys, path + ".button");
        ComponentSpec entry = node.Add("Button").Set("pressedScale", JsonValues.Number(Float(button["pressedScale"], 0.94f, path + ".button.pressedScale")));
        if (button["interactable"] is { } interactable)
        {
            entry.Set("interactable", interactable.DeepClone());
        }

        if (button["target"] is { } target)
        {
            entry.Set("targetGraphic", target.DeepClone());
        }
    }

    /// <summary>
    /// Resolves the forms an anchor can take: nothing (the centre), a point [x, y], an object with
    /// both "min" and "max", or a preset name. Points and objects keep a centred pivot, so [0.5, 1]
    /// is not the same as "top", whose pivot is (0.5, 1).
    /// </summary>
    private (Vector2 Min, Vector2 Max, Vector2 Pivot) Anchor(JsonNode? anchor, string path)
    {
        var centre = new Vector2(0.5f);
        if (anchor is null)
        {
            return (centre, centre, centre);
        }

        if (anchor is JsonArray point)
        {
            Vector2 at = Vector(point, path + ".anchor");
            return (at, at, centre);
        }

        if (anchor is JsonObject span)
        {
            return (Vector(span["min"], path + ".anchor.min"), Vector(span["max"], path + ".anchor.max"), centre);
        }

        // In these presets y = 1 is the top and x = 1 the right. Edge and corner presets put the
        // pivot on the same edge or corner as the anchor, so a zero "pos" lays the element against
        // it from inside.
        return anchor.GetValue<string>() switch
        {
            "center" => (centre, centre, centre),
            "stretch" => (Vector2.Zero, Vector2.One, centre),
            "top" => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            "bottom" => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            "left" => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            "right" => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            "topLeft" => (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f)),
            "topRight" => (Vector2.One, Vector2.One, Vector2.One),
            "topStretch" => (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f)),
            "bottomStretch" => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f)),
            string other => throw Fail(path + ".anchor", $"'{other}' is not an anchor (center, stretch, top, bottom, left, right, topLeft, topRight, topStretch, bottomStretch, [x, y] or {{\"min\", \"max\"}})"),
        };
    }

    // Every "@path" a logic field names must be an element of this form.
    private void CheckReferences(TemplateNode root, JsonNode? value, string path)
    {
        switch (value)
        {
            case JsonArray list:
                // The index joins the path, so a fault in the third entry of a field "buttons" is
                // reported at "logic.buttons[2]".
                for (int i = 0; i < list.Count; i++)
                {
                    CheckReferences(root, list[i], $"{path}[{i}]");
                }

                break;
            case JsonValue scalar when scalar.GetValueKind() == JsonValueKind.String && scalar.GetValue<string>() is ['@', ..] reference:
                if (Find(root, reference[1..]) is null)
                {
                    throw Fail(path, $"'{reference}' names no element of the form");
                }

                break;
        }
    }

    /// <summary>
    /// Walks down from the root one name at a time and returns null if a step has no match. An
    /// empty path is the root, so a bare "@" refers to the form itself.
    /// </summary>
    private static TemplateNode? Find(TemplateNode root, string path)
    {
        TemplateNode? node = root;
        if (path.Length == 0)
        {
            return node;
        }

        foreach (string part in path.Split('/'))
        {
            // Once a step fails, node stays null through the remaining parts, so the loop needs no
            // early exit.
            node = node?.Children is { } children ? FindChild(children, part) : null;
        }

        return node;
    }

    private static TemplateNode? FindChild(IReadOnlyList<TemplateNode> children, string name)
    {
        foreach (TemplateNode child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes a misspelt key an error instead of a setting that is silently ignored. Case counts:
    /// "pos" passes and "Pos" does not.
    /// </summary>
    private void CheckKeys(JsonObject json, HashSet<string> allowed, string path)
    {
        foreach ((string key, _) in json)
        {
            if (!allowed.Contains(key))
            {
                throw Fail(path, $"unknown key '{key}' (known: {string.Join(", ", allowed)})");
            }
        }
    }

    private JsonArray Array(JsonObject json, string key, string path) =>
        json[key] as JsonArray ?? throw Fail(path, $"'{key}' must be a list");

    private string RequiredString(JsonObject json, string key, string path) =>
        json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw Fail(path, $"'{key}' must be a text");

    /// <summary>
    /// A missing key and an explicit null both arrive as null and give the fallback. A value of
    /// another kind is an error even if it looks numeric, such as the string "5".
    /// </summary>
    private float Float(JsonNode? node, float fallback, string path)
    {
        if (node is null)
        {
            return fallback;
        }

        return node is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? value.GetValue<float>() : throw Fail(path, "must be a number");
    }

    /// <summary>
    /// Needs a list of exactly two entries, so a missing node fails too. A null entry counts as 0:
    /// [null, 3] reads as (0, 3).
    /// </summary>
    private Vector2 Vector(JsonNode? node, string path) =>
        node is JsonArray { Count: 2 } pair ? new Vector2(Float(pair[0], 0f, path), Float(pair[1], 0f, path)) : throw Fail(path, "must be two numbers [x, y]");

    /// <summary>
    /// Returns the colour as text, not as a parsed value. Upper case makes "#ff8800" and "#FF8800"
    /// give the same template, so a change of case alone does not rewrite the file.
    /// </summary>
    private JsonNode Color(JsonNode? node, string fallback, string path)
    {
        string text = node?.GetValue<string>() ?? fallback;
        try
        {
            // Called only for its FormatException; the parsed colour is not used.
            Cargoline.Platform.Mathematics.Color.FromHex(text);
        }
        catch (FormatException error)
        {
            throw Fail(path, error.Message);
        }

        return JsonValue.Create(text.ToUpperInvariant());
    }

    private static JsonArray Pair(Vector2 v) => [JsonValues.Number(v.X), JsonValues.Number(v.Y)];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "?? throw Fail(...)"
    /// inside an expression.
    /// </summary>
    private ContentException Fail(string path, string message) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{file}: {path}: {message}"));
}
