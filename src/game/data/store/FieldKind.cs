namespace Sunvarrow.Data;

/// <summary>The types that a field of the design data can have. A record is written as its key.</summary>
public enum FieldKind { Bool, Int, Float, Text, IntList, Record, RecordList }
