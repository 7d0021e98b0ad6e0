using System.Collections;
using System.Globalization;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// Turns YAML nodes into values of the types the code declares, by reflection on their own field names: numbers,
/// texts, enums by member name, vectors and colours, lists, dictionaries, nested records, and polymorphic elements
/// written as <c>- TypeName: { fields }</c>. A scalar in a field whose type is the element type of an enclosing list
/// refers to an element of that list, by index or by its <c>label</c>.
/// </summary>
internal sealed partial class ContentBinder
{
    /// <summary>The key that names an element of a polymorphic list, beside its type key.</summary>
    public const string LabelKey = "label";

    private readonly List<ListScope> lists = [];
    private readonly List<IContentLoaded> loaded = [];
    private readonly List<IContentChecked> checks = [];
    private readonly Dictionary<object, YamlNode> places = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<YamlNode> open = new(ReferenceEqualityComparer.Instance);

    public ContentBinder(ContentFile file, IContentHost? host = null)
    {
        File = file;
        Host = host;
    }

    public ContentFile File { get; }

    public IContentHost? Host { get; }

    /// <summary>An error at a node of the file being read.</summary>
    public ContentException Error(YamlNode at, string cause, Exception? inner = null) => File.Error(at, cause, inner);

    /// <summary>Runs the <see cref="IContentLoaded"/> hooks of everything read, innermost first.</summary>
    public void RunLoadedHooks()
    {
        foreach (IContentLoaded item in loaded)
        {
            item.WhenLoaded();
        }

        loaded.Clear();
        try
        {
            foreach (IContentChecked item in checks)
            {
                item.Check(new ContentCheck(this));
            }
        }
        finally
        {
            checks.Clear();
            places.Clear();
        }
    }

    /// <summary>The mapping that an object of this file was read from, if it was.</summary>
    internal YamlNode? NodeOf(object instance) => places.GetValueOrDefault(instance);

    /// <summary>An error at the place where an object of this file was written, or about the file.</summary>
    internal ContentException ErrorAt(object instance, string cause) =>
        NodeOf(instance) is { } node ? File.Error(node, cause) : File.Error(cause);

    private static object PlainValue(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
        {
            return whole;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real))
        {
            return (float)real;
        }

        return bool.TryParse(text, out bool flag) ? flag : text;
    }

    /// <summary>Reads a value of the given type.</summary>
    public object? Read(YamlNode node, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is Type underlying)
        {
            return IsNull(node) ? null : Read(node, underlying);
        }

        if (Host is not null && Host.Handles(type))
        {
            return Host.Read(this, node, type);
        }

        if (IsNull(node) && !type.IsValueType)
        {
            // A list key left empty (its entries still to come, say, under a comment) is an empty list.
            return ListElementType(type) is null ? null : Read(new YamlSequenceNode(), type);
        }

        if (TryReadSimple(node, type, out object? simple))
        {
            return simple;
        }

        // A field of any type given a plain scalar holds that value itself: a whole number, a number, true or
        // false, or else the text.
        if (type == typeof(object) && node is YamlScalarNode { Value: { } plain })
        {
            return PlainValue(plain);
        }

        if (ListElementType(type) is Type element)
        {
            return ReadList(node, type, element);
        }

        if (DictionaryTypes(type) is (Type keyType, Type valueType))
        {
            return ReadDictionary(node, type, keyType, valueType);
        }

        if (ReferenceIntoList(node, type, out object? referenced))
        {
            return referenced;
        }

        (object instance, YamlNode? body) = Prepare(node, type, allowLabel: false, out _);
        Fill(instance, body);
        return instance;
    }

    /// <summary>Sets the fields that a mapping names on an existing object, skipping the keys the caller handles.</summary>
    public void Populate(object target, YamlMappingNode map, Func<string, bool>? skip = null)
    {
        using Entered entered = Enter(map);
        foreach ((YamlNode keyNode, YamlNode valueNode) in map.Children)
        {
            string key = KeyText(keyNode);
            if (skip is not null && skip(key))
            {
                continue;
            }

            ContentMember member = ContentMember.Find(target.GetType(), key)
                ?? throw Error(keyNode, $"{TypeWord(target.GetType())} has no field '{key}'"
                    + NameSuggestion.DidYouMean(key, ContentMember.All(target.GetType()).Keys) + ".");
            Bind(target, member, valueNode);
        }
    }

    /// <summary>Reads a value for one member and sets it; a throwing setter is reported at the value.</summary>
    public void Bind(object target, ContentMember member, YamlNode valueNode)
    {
        object? value = Read(valueNode, member.Type);
        try
        {
            member.Set(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw Error(valueNode, $"setting '{member.Name}' failed: {e.InnerException.Message}", e.InnerException);
        }
        catch (ArgumentException e)
        {
            throw Error(valueNode, $"setting '{member.Name}' failed: {e.Message}", e);
        }
    }

    /// <summary>The text of a mapping key, which must be a plain scalar.</summary>
    public string KeyText(YamlNode keyNode) =>
        keyNode is YamlScalarNode { Value: { } text } ? text : throw Error(keyNode, "a key must be a plain name.");

    /// <summary>An empty value, "~" or "null" (unquoted).</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode scalar && scalar.Style is ScalarStyle.Plain or ScalarStyle.Any
        && (scalar.Value is null or "" or "~" or "null" or "Null" or "NULL");

    /// <summary>The text of a scalar, or an error naming what was expected instead.</summary>
    public string ScalarText(YamlNode node, string expected) =>
        node is YamlScalarNode { Value: { } text } ? text : throw Error(node, $"expected {expected}, not {Shape(node)}.");

    /// <summary>"a list", "a mapping" or "a value", for messages.</summary>
    public static string Shape(YamlNode node) => node switch
    {
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "a value",
    };

    /// <summary>"a" or "an" before a type's name.</summary>
    public static string Article(Type type) => "AEIOU".Contains(type.Name[0], StringComparison.Ordinal) ? "an" : "a";

    /// <summary>How a type is named in messages.</summary>
    public static string TypeWord(Type type) => type.Name;

    /// <summary>
    /// Creates the object a node describes, before its fields are set, so that references to it (by label or index)
    /// can be resolved while its neighbours are read. Returns the instance and the mapping of its fields, if any.
    /// </summary>
    public (object Instance, YamlNode? Body) Prepare(YamlNode node, Type declared, bool allowLabel, out string? label)
    {
        label = null;
        switch (node)
        {
            case YamlScalarNode scalar:
                {
                    if (typeof(IContentScalar).IsAssignableFrom(declared) && !declared.IsAbstract)
                    {
                        object instance = CreatePlain(declared, node);
                        ((IContentScalar)instance).SetFromContent(scalar.Value ?? "");
                        return (instance, null);
                    }

                    // A bare type name: an element with every field at its default.
                    Type named = NamedType(scalar, ScalarText(node, "a type name"), declared);
                    return (CreateNamed(named, node), null);
                }

            case YamlMappingNode map:
                {
                    if (WrapperType(map, declared, allowLabel, out label) is (Type named, YamlNode body))
                    {
                        return (CreateNamed(named, body), body);
                    }

                    if (declared.IsAbstract || declared.IsInterface || declared == typeof(object))
                    {
                        throw Error(node, $"write the type of this {TypeWord(declared)} as its only key, "
                            + $"as in '- TypeName: {{ fields }}'.");
                    }

                    return (CreatePlain(declared, node), map);
                }

            default:
                throw Error(node, $"expected a mapping of the fields of {TypeWord(declared)}, not {Shape(node)}.");
        }
    }

    /// <summary>Sets the fields of a prepared object and queues its loaded hook.</summary>
    public void Fill(object instance, YamlNode? body)
    {
        if (body is YamlMappingNode map)
        {
            Populate(instance, map);
        }
        else if (body is not null && !IsNull(body))
        {
            throw Error(body, $"expected a mapping of the fields of {TypeWord(instance.GetType())}, not {Shape(body)}.");
        }

        if (instance is IContentLoaded hook)
        {
            loaded.Add(hook);
        }

        if (instance is IContentChecked check)
        {
            checks.Add(check);
        }

        // Kept while the file is read, for its checks to name an entry's place.
        if (body is not null)
        {
            places[instance] = body;
        }
    }

    /// <summary>
    /// The type named by a one-key mapping <c>{ TypeName: body }</c> (with an optional label), when that is what the
    /// mapping is: always for an abstract slot, and for a concrete one when its key is a type and not a field.
    /// </summary>
    private (Type Type, YamlNode Body)? WrapperType(YamlMappingNode map, Type declared, bool allowLabel,
        out string? label)
    {
        label = null;
        bool mustWrap = declared.IsAbstract || declared.IsInterface || declared == typeof(object);
        var typeKeys = new List<KeyValuePair<YamlNode, YamlNode>>();
        YamlNode? labelNode = null;
        foreach (KeyValuePair<YamlNode, YamlNode> entry in map.Children)
        {
            string key = KeyText(entry.Key);
            if (allowLabel && key == LabelKey && ContentMember.Find(declared, key) is null)
            {
                labelNode = entry.Value;
                continue;
            }

            if (!mustWrap && ContentMember.Find(declared, key) is not null)
            {
                return null;
            }

            typeKeys.Add(entry);
        }

        if (typeKeys.Count == 0)
        {
            return null;
        }

        bool looksLikeType = mustWrap || typeKeys.Any(e => ContentTypes.Named(KeyText(e.Key)).Count > 0);
        if (!looksLikeType)
        {
            return null;
        }

        if (typeKeys.Count > 1)
        {
            throw Error(typeKeys[1].Key, $"one element names one type; '{KeyText(typeKeys[1].Key)}' follows "
                + $"'{KeyText(typeKeys[0].Key)}' in the same element (indent fields under their type).");
        }

        if (labelNode is not null)
        {
            label = ScalarText(labelNode, "a label");
        }

        YamlNode keyNode = typeKeys[0].Key;
        string typeName = KeyText(keyNode);
        if (ContentTypes.Named(typeName).Count == 0 && IsFieldOfAKind(declared, typeName))
        {
            throw Error(map, $"write the type of this {TypeWord(declared)} as its only key, "
                + "as in '- TypeName: { fields }'.");
        }

        return (NamedType(keyNode, KeyText(keyNode), declared), typeKeys[0].Value);
    }

    private static bool IsFieldOfAKind(Type declared, string key) =>
        ContentMember.Find(declared, key) is not null
        || ContentTypes.CreatableFor(declared).Any(t => ContentMember.Find(t, key) is not null);

    /// <summary>Resolves a type named in the file that must fit the slot, with a suggestion when it is unknown.</summary>
    private Type NamedType(YamlNode at, string name, Type slot)
    {
        Type? found = ContentTypes.FindCreatable(name, slot, out IReadOnlyList<Type> ambiguous);
        if (found is not null)
        {
            return found;
        }

        if (ambiguous.Count > 0)
        {
            throw Error(at, $"'{name}' is ambiguous; write one of "
                + string.Join(", ", ambiguous.Select(ContentTypes.DisplayName).Order(StringComparer.Ordinal)) + ".");
        }

        IReadOnlyList<Type> same = ContentTypes.Named(name);
        if (same.Count > 0)
        {
            throw Error(at, $"{name} cannot stand here: it is not a kind of {TypeWord(slot)}.");
        }

        string slotWord = slot == typeof(object) ? "" : $" for {Article(slot)} {TypeWord(slot)}";
        throw Error(at, $"unknown type '{name}'{slotWord}"
            + NameSuggestion.DidYouMean(name, ContentTypes.CreatableFor(slot).Select(t => t.Name)) + ".");
    }

    private object CreateNamed(Type type, YamlNode at) => Construct(type, at);

    /// <summary>Creates a record that a field declares; only the game's own types and structs are made this way.</summary>
    private object CreatePlain(Type type, YamlNode at)
    {
        if (!type.IsValueType && !ContentTypes.IsContentAssembly(type.Assembly))
        {
            throw Error(at, $"content cannot create a {ContentTypes.DisplayName(type)}.");
        }

        return Construct(type, at);
    }

    private object Construct(Type type, YamlNode at)
    {
        if (type.IsValueType)
        {
            return Activator.CreateInstance(type)!;
        }

        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw Error(at, $"{TypeWord(type)} cannot be created from content (it needs a constructor without "
                + "arguments).");
        }

        try
        {
            object instance = Activator.CreateInstance(type)!;
            (instance as IContentCreated)?.WhenCreated();
            return instance;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw Error(at, $"creating {TypeWord(type)} failed: {e.InnerException.Message}", e.InnerException);
        }
    }

    /// <summary>A list, array or read-only list of the given element type.</summary>
    private static Type? ListElementType(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return type.GetElementType();
        }

        if (!type.IsGenericType)
        {
            return null;
        }

        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(ICollection<>)
            || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static (Type Key, Type Value)? DictionaryTypes(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>)
            || definition == typeof(IReadOnlyDictionary<,>))
        {
            Type[] arguments = type.GetGenericArguments();
            return (arguments[0], arguments[1]);
        }

        return null;
    }

    private object ReadList(YamlNode node, Type listType, Type element)
    {
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        if (!IsNull(node))
        {
            if (node is not YamlSequenceNode sequence)
            {
                throw Error(node, $"expected a list of {TypeWord(element)}, not {Shape(node)}.");
            }

            ReadElements(sequence, element, items);
        }

        if (listType.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        return items;
    }

    private void ReadElements(YamlSequenceNode sequence, Type element, IList items)
    {
        using Entered entered = Enter(sequence);
        bool prepared = IsRecordType(element);
        var scope = new ListScope(element, items);
        lists.Add(scope);
        try
        {
            if (!prepared)
            {
                foreach (YamlNode child in sequence.Children)
                {
                    items.Add(Read(child, element));
                }

                return;
            }

            // Every element exists before any is filled, so that one can name a later one.
            var bodies = new List<YamlNode?>();
            foreach (YamlNode child in sequence.Children)
            {
                if (IsNull(child))
                {
                    items.Add(null);
                    bodies.Add(null);
                    continue;
                }

                (object instance, YamlNode? body) = Prepare(child, element, allowLabel: true, out string? label);
                if (label is not null && !scope.Labels.TryAdd(label, items.Count))
                {
                    throw Error(child, $"the label '{label}' is already used in this list.");
                }

                items.Add(instance);
                bodies.Add(body);
            }

            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is { } instance)
                {
                    Fill(instance, bodies[i]);
                }
            }
        }
        finally
        {
            lists.RemoveAt(lists.Count - 1);
        }
    }

    /// <summary>Classes read field by field (not texts, collections, or the host's engine objects).</summary>
    private bool IsRecordType(Type type) =>
        type.IsClass && type != typeof(string) && !(Host is not null && Host.Handles(type))
        && ListElementType(type) is null && DictionaryTypes(type) is null;

    private object ReadDictionary(YamlNode node, Type dictionaryType, Type keyType, Type valueType)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        if (IsNull(node))
        {
            return dictionary;
        }

        if (node is not YamlMappingNode map)
        {
            throw Error(node, $"expected a mapping of {TypeWord(keyType)} to {TypeWord(valueType)}, not {Shape(node)}.");
        }

        using Entered entered = Enter(map);
        foreach ((YamlNode keyNode, YamlNode valueNode) in map.Children)
        {
            if (!TryReadSimple(keyNode, keyType, out object? key) || key is null)
            {
                throw Error(keyNode, $"a key of this mapping must be a {TypeWord(keyType)}.");
            }

            dictionary[key] = Read(valueNode, valueType);
        }

        return dictionary;
    }

    /// <summary>
    /// A scalar in a record-typed field names an element of the innermost enclosing list whose elements fit the
    /// field: a whole number is its index, a text its label.
    /// </summary>
    private bool ReferenceIntoList(YamlNode node, Type type, out object? value)
    {
        value = null;
        if (node is not YamlScalarNode { Value: { } text } || typeof(IContentScalar).IsAssignableFrom(type))
        {
            return false;
        }

        for (int i = lists.Count - 1; i >= 0; i--)
        {
            ListScope scope = lists[i];
            if (!type.IsAssignableFrom(scope.Element))
            {
                continue;
            }

            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                if (index < 0 || index >= scope.Items.Count)
                {
                    throw Error(node, $"there is no element {index} in this list of {scope.Items.Count}.");
                }

                value = scope.Items[index];
                return true;
            }

            if (scope.Labels.TryGetValue(text, out int labelled))
            {
                value = scope.Items[labelled];
                return true;
            }

            if (ContentTypes.Named(text).Count == 0)
            {
                throw Error(node, $"no element of this list has the label '{text}'"
                    + NameSuggestion.DidYouMean(text, scope.Labels.Keys) + ".");
            }
        }

        return false;
    }

    /// <summary>
    /// Marks a mapping or list as being read, so that a YAML alias inside the very node it names is an error rather
    /// than a reading without end.
    /// </summary>
    public Entered Enter(YamlNode node) => open.Add(node)
        ? new Entered(open, node)
        : throw Error(node, "this value contains itself (through an alias such as *name); write it out instead.");

    /// <summary>Ends <see cref="Enter"/> when disposed.</summary>
    public readonly struct Entered(HashSet<YamlNode> open, YamlNode node) : IDisposable
    {
        public void Dispose() => open.Remove(node);
    }

    /// <summary>An enclosing list being read: the elements so far (all of them, once prepared) and their labels.</summary>
    private sealed record ListScope(Type Element, IList Items)
    {
        public Dictionary<string, int> Labels { get; } = new(StringComparer.Ordinal);
    }
}
