/*
 * Builds the generated half of one record class as a single string of C# source. Write holds the
 * template of the whole class, and Each fills its holes by running one of the small methods below
 * over the fields. Those methods choose their text by the field's kind, so a new kind means
 * checking every switch on it. The item lists add properties that read the members of their pairs,
 * so those pairs must be among the fields too.
 */
namespace Sunvarrow.Generators;

/// <summary>Writes the generated half of one record class.</summary>
sealed class RecordWriter(string name, string schema, IReadOnlyList<Field> fields, IReadOnlyList<ItemList> lists)
{
    /// <summary>
    /// The generated LoadFromDict fills the members from the dictionary before it calls
    /// LoadFromSavedData, which passes each member's present value to the store. A null dictionary
    /// skips only the first step.
    /// </summary>
    public string Write() => $$"""
        partial class {{name}} : DataRecord, IDataRecord<{{name}}>
        {
            public static DataSchema Schema { get; } = new("{{schema}}",
            [
                {{Each(2, Description)}}
            ]);

            public {{name}}(string key) : base(Schema, key) { }

            public static {{name}} Create(string key) => new(key);

            {{Each(1, Members)}}
            {{string.Join("\n", lists.Select(list => list.Write())).Replace("\n", "\n    ")}}
            public override void LoadFromDict(string key, IReadOnlyDictionary<string, object?>? dict)
            {
                Key = key;
                if (dict != null)
                {
                    {{Each(3, field => $"{field.Member} = {Read(field, "dict")};")}}
                }
                LoadFromSavedData(key);
            }

            public override void LoadFromSavedData(string key)
            {
                Key = key;
                {{Each(2, LoadSaved)}}
            }

            public override void UpdateCustomItems(bool rebuildKeyList)
            {
                {{Each(2, Update)}}
            }

            public override Dictionary<string, object?> SaveToDict() => new()
            {
                [SchemaField] = Schema.Name,
                {{Each(2, field => $"[{field.Key}] = DataTableStore.Export({field.Member}),")}}
            };

            public {{name}} ShallowClone()
            {
                var clone = new {{name}}(NewKey());
                {{Each(2, field => Assign(field, field.IsList ? $"{field.Name}?.ToList()" : field.Name))}}
                return clone;
            }

            public {{name}} DeepClone()
            {
                var clone = ShallowClone();
                {{Each(2, DeepCopy)}}
                return clone;
            }
        }
        """;

    /// <summary>
    /// A null from the writer is dropped, so a field can add nothing. The template itself places
    /// the first line; depth 2 puts 8 spaces after each later line break.
    /// </summary>
    string Each(int depth, Func<Field, string?> write) =>
        string.Join("\n", fields.Select(write).OfType<string>()).Replace("\n", "\n" + new string(' ', 4 * depth));

    static string Description(Field field) =>
        $"new({field.Key}, FieldKind.{field.Kind}{(field.Target == null ? "" : $", {field.Target}.Schema")}),";

    static string Members(Field field) => $$"""
        public const string {{field.Key}} = "{{field.Name}}";
        {{(field.IsList ? ListWriter(field) : Property(field))}}
        public void Reset_{{field.Name}}()
        {
            Store.ResetSaved(Key, {{field.Key}});
            {{field.Member}} = {{Read(field, "Store.Find(Key)")}};{{ResetTargets(field)}}
        }

        """;

    static string ListWriter(Field field) => $"public void Set_{field.Name}() => Store.SaveList(Key, {field.Key}, {field.Name});";

    /// <summary>
    /// The fields of an item list have no declaration to complete, so their properties are not
    /// partial.
    /// </summary>
    static string Property(Field field) => $$"""
        {{field.Type}} {{field.Member}}{{(field.Kind == "Text" ? " = \"\"" : "")}};
        public {{(field.Declared ? "partial " : "")}}{{field.Type}} {{field.Name}} { get => {{field.Member}}; set => Change(ref {{field.Member}}, value, {{field.Key}}); }
        """;

    /// <summary>
    /// The kind is part of the method's name: a Record field Pet of class Animal gives
    /// Store.ReadRecord&lt;Animal&gt;(dict, PetKey).
    /// </summary>
    static string Read(Field field, string entry) =>
        $"Store.Read{field.Kind}{(field.Target == null ? "" : $"<{field.Target}>")}({entry}, {field.Key})";

    static string LoadSaved(Field field) =>
        $"{field.Member} = Store.{(field.IsList ? "SavedList" : "Saved")}(key, {field.Key}, {field.Member});";

    static string ResetTargets(Field field) => field.Kind switch
    {
        "Record" => $"\n    {field.Member}.ResetAll();",
        "RecordList" => $"\n    {field.Member}?.ForEach(record => record.ResetAll());",
        _ => "",
    };

    static string? Update(Field field) => field.Kind switch
    {
        "Record" => $"{field.Member}?.UpdateCustomItems(rebuildKeyList);",
        "RecordList" => $"{field.Member}?.ForEach(record => record.UpdateCustomItems(rebuildKeyList));",
        _ => null,
    };

    /// <summary>
    /// Works on a shallow clone, whose values and int lists are already its own. A single record is
    /// cloned deeply, but those of a list only shallowly, so records they refer to stay shared.
    /// </summary>
    static string? DeepCopy(Field field) => field.Kind switch
    {
        "Record" => Assign(field, $"{field.Name}?.DeepClone()"),
        "RecordList" => Assign(field, $"{field.Name}?.ConvertAll(record => record.ShallowClone())"),
        _ => null,
    };

    /// <summary>
    /// A list is a plain member with no setter to pass through, so Set_ must follow the assignment
    /// to save it.
    /// </summary>
    static string Assign(Field field, string value) =>
        $"clone.{field.Name} = {value};" + (field.IsList ? $"\nclone.Set_{field.Name}();" : "");
}
