/*
 * Builds one store for the whole process from the located asset folder, with its log going to
 * standard error.
 */
namespace Sunvarrow.Data;

public sealed partial class DataTableStore
{
    public static DataTableStore Current { get; } = new(DesignData.Load(AssetStore.FromFolder(AssetStore.LocateFolder())), Console.Error.WriteLine);
}
