namespace Sunvarrow.Data;

/// <summary>Lets the store list and build the records of a class.</summary>
public interface IDataRecord<TSelf> where TSelf : IDataRecord<TSelf>
{
    static abstract DataSchema Schema { get; }

    static abstract TSelf Create(string key);
}
