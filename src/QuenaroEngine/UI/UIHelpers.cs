using System.Reflection;

using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>
/// Pushes values into the value views on a screen's parts without holding the views: the views are found on the
/// given transforms' own objects (not their children) at call time, in component order. A missing target (null or
/// destroyed) is skipped silently. Component searches use pooled lists, so pushing values allocates no list.
/// </summary>
public static class UIHelpers
{
    // one setter per value type for the forms that get the type at run time
    private static readonly Dictionary<Type, PropertyInfo> s_ValueProperties = new();

    /// <summary>Every <see cref="IValueView{TType}"/> on the target gets the value.</summary>
    public static void SetViewValue<TType>(RectTransform? target, TType value)
    {
        if (!target)
            return;
        List<IValueView<TType>> views = Internal.ListPool<IValueView<TType>>.Get();
        target!.gameObject.GetComponents(views);
        foreach (IValueView<TType> view in views)
            view.value = value;
        Internal.ListPool<IValueView<TType>>.Release(views);
    }

    /// <summary>Each target in order as in the single form; a null array does nothing.</summary>
    public static void SetViewValue<TType>(RectTransform?[]? targets, TType value)
    {
        if (targets is null)
            return;
        foreach (RectTransform? target in targets)
            SetViewValue(target, value);
    }

    /// <summary>The value of the first <see cref="IValueView{TType}"/> on the target; <paramref name="defaultValue"/> when there is none.</summary>
    public static TType GetViewValue<TType>(RectTransform? target, TType defaultValue)
    {
        if (!target)
            return defaultValue;
        IValueView<TType>? view = target!.gameObject.GetComponent<IValueView<TType>>();
        return view is null ? defaultValue : view.value;
    }

    /// <summary>The value of the first view of the first target that carries one; later targets are not looked at.</summary>
    public static TType GetViewValue<TType>(RectTransform?[]? targets, TType defaultValue)
    {
        if (targets is null)
            return defaultValue;
        foreach (RectTransform? target in targets)
        {
            if (!target)
                continue;
            IValueView<TType>? view = target!.gameObject.GetComponent<IValueView<TType>>();
            if (view is not null)
                return view.value;
        }
        return defaultValue;
    }

    /// <summary>
    /// Every view accepting values of <paramref name="type"/> gets the untyped value (for values whose type is only
    /// known at run time, such as those posted with a route). A value of another type reaches no view.
    /// </summary>
    public static void SetViewValue(Type? type, RectTransform? target, object? value)
    {
        if (!target || type is null || !Accepts(type, value) || ValueProperty(type) is not { } property)
            return;
        List<Component> components = Internal.ListPool<Component>.Get();
        target!.gameObject.GetComponents(components);
        foreach (Component component in components)
            if (property.DeclaringType!.IsInstanceOfType(component))
                property.SetValue(component, value);
        Internal.ListPool<Component>.Release(components);
    }

    public static void SetViewValue(Type? type, RectTransform?[]? targets, object? value)
    {
        if (targets is null)
            return;
        foreach (RectTransform? target in targets)
            SetViewValue(type, target, value);
    }

    public static object? GetViewValue(Type? type, RectTransform? target, object? defaultValue)
    {
        if (!target || ValueProperty(type) is not { } property)
            return defaultValue;
        foreach (Component component in target!.gameObject.components)
            if (property.DeclaringType!.IsInstanceOfType(component))
                return property.GetValue(component);
        return defaultValue;
    }

    public static object? GetViewValue(Type? type, RectTransform?[]? targets, object? defaultValue)
    {
        if (targets is null || ValueProperty(type) is not { } property)
            return defaultValue;
        foreach (RectTransform? target in targets)
        {
            if (!target)
                continue;
            foreach (Component component in target!.gameObject.components)
                if (property.DeclaringType!.IsInstanceOfType(component))
                    return property.GetValue(component);
        }
        return defaultValue;
    }

    /// <summary>Sets the image's sprite unless the image is missing.</summary>
    public static void SetViewValue(Image? target, Sprite? value)
    {
        if (target)
            target!.sprite = value;
    }

    public static void SetViewValue(Image?[]? targets, Sprite? value)
    {
        if (targets is null)
            return;
        foreach (Image? target in targets)
            SetViewValue(target, value);
    }

    /// <summary>Sets the text unless the component is missing.</summary>
    public static void SetViewValue(Text? target, string? value)
    {
        if (target)
            target!.text = value ?? "";
    }

    public static void SetViewValue(Text?[]? targets, string? value) => ApplyText(targets, value);

    /// <summary>Every text that is not missing gets <paramref name="text"/>.</summary>
    public static void ApplyText(Text?[]? texts, string? text)
    {
        if (texts is null)
            return;
        foreach (Text? target in texts)
            SetViewValue(target, text);
    }

    /// <summary>Translates <paramref name="textID"/> with the arguments once and sets it on every text that is not missing.</summary>
    public static void ApplyTextFormat(Text?[]? texts, string? textID, params object?[]? values)
    {
        if (texts is null)
            return;
        ApplyText(texts, I18N.Format(textID, values));
    }

    /// <summary>Runs the action on every object of the array that is not missing, in order.</summary>
    public static void ApplyTo<T>(T?[]? objects, Action<T> action) where T : EngineObject
    {
        if (objects is null)
            return;
        foreach (T? item in objects)
            if (item)
                action(item!);
    }

    /// <summary>Runs the action on every component of the type on the object, in component order.</summary>
    public static void ApplyTo<T>(GameObject target, Action<T> action) where T : class
    {
        List<T> components = Internal.ListPool<T>.Get();
        target.GetComponents(components);
        foreach (T component in components)
            action(component);
        Internal.ListPool<T>.Release(components);
    }

    /// <summary>Runs the action on every component of the type (usually an interface) on each target that is not missing.</summary>
    public static void ApplyToType<T>(RectTransform?[]? targets, Action<T> action) where T : class
    {
        if (targets is null)
            return;
        foreach (RectTransform? target in targets)
            if (target)
                ApplyTo(target!.gameObject, action);
    }

    /// <summary>Runs the action on every component of the type on the target's object.</summary>
    public static void ApplyToType<T>(Component target, Action<T> action) where T : class => ApplyTo(target.gameObject, action);

    /// <summary>
    /// Gives the object a drawing order of its own (a canvas overriding the inherited sorting, added when missing),
    /// and with <paramref name="useraycaster"/> an enabled raycaster so it still takes pointer input.
    /// </summary>
    public static void SetCanvasSortOrder(GameObject? target, int sortOrder, int layerId, bool useraycaster)
    {
        if (!target)
            return;
        Canvas canvas = target!.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortOrder;
        canvas.sortingLayerID = layerId;
        if (!useraycaster)
            return;
        GraphicRaycaster raycaster = target.GetComponent<GraphicRaycaster>() ?? target.AddComponent<GraphicRaycaster>();
        raycaster.enabled = true;
    }

    public static void SetCanvasSortOrder(Component? target, int sortOrder, int layerId, bool useraycaster)
    {
        if (target)
            SetCanvasSortOrder(target!.gameObject, sortOrder, layerId, useraycaster);
    }

    /// <summary>Puts the object back in its parent's drawing order; the canvas and raycaster stay for a later lift.</summary>
    public static void RemoveCanvas(GameObject? target, bool removeRaycaster)
    {
        if (!target)
            return;
        if (removeRaycaster && target!.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycaster.enabled = false;
        if (target!.GetComponent<Canvas>() is { } canvas)
            canvas.overrideSorting = false;
    }

    public static void RemoveCanvas(Component? target, bool removeRaycaster)
    {
        if (target)
            RemoveCanvas(target!.gameObject, removeRaycaster);
    }

    private static bool Accepts(Type type, object? value)
        => value is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(value);

    // null for a type no view can take (none given, a pointer, an open generic): nothing is set or read
    private static PropertyInfo? ValueProperty(Type? type)
    {
        if (type is null || type.IsPointer || type.IsByRef || type.ContainsGenericParameters || type == typeof(void))
            return null;
        lock (s_ValueProperties)
        {
            if (!s_ValueProperties.TryGetValue(type, out PropertyInfo? property))
            {
                property = typeof(IValueView<>).MakeGenericType(type).GetProperty(nameof(IValueView<int>.value))!;
                s_ValueProperties.Add(type, property);
            }
            return property;
        }
    }
}
