using System.Buffers.Binary;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Decoration;

public partial class SaveData
{
    const int FirstJewels = 10000;

    /// <summary>The gems as a little-endian int32, then the flag as one byte.</summary>
    const int InfoFileLength = sizeof(int) + 1;

    public static string InfoFilePath => Path.Combine(Host.UserFolder, "SV_OutData_Info.sav");

    /// <summary>Reads every room from the save record, unless that has been done since the cache was last emptied.</summary>
    public void LoadRooms(int roomCount)
    {
        if (outgm_data.Length > 1)
            return;
        outgm_data = [.. Enumerable.Range(0, roomCount).Select(_ => new game_save_info(objectMaxLimit))];
        for (int room = 0; room < roomCount; room++)
            LoadOutGame(room);
        LoadOutGameInfo();
    }

    public void LoadOutGame(int sceneNumber)
    {
        var core = CoreManager.Instance;
        if (core.sv_save == null)
        {
            core.init_sv_save();
            core.SaveData();
            Log.Info("LoadOutGmae(): sv_save == null, reinit & save!");
        }

        var saved = core.sv_save!.ElementAtOrDefault(sceneNumber).Repaired();
        var room = outgm_data[sceneNumber];
        saved.objectLocated.CopyTo(room.objectLocated);
        saved.selectedObjNum.CopyTo(room.selectedObjNum);
        room.locatedObjCount = saved.locatedObjCount;
        room.maxObjCount = saved.maxObjCount;
        room.ClearRewardDue = saved.ClearRewardDue;
    }

    public void SaveOutGame(int sceneNumber)
    {
        var room = outgm_data[sceneNumber];
        CoreManager.Instance.sv_save![sceneNumber] = new varnhold_save_info
        {
            locatedObjCount = room.objectLocated.Count(placed => placed),
            objectLocated = [.. room.objectLocated],
            selectedObjNum = [.. room.selectedObjNum],
            maxObjCount = room.maxObjCount,
            ClearRewardDue = room.ClearRewardDue,
        };
        CoreManager.Instance.SaveData();
    }

    /// <summary>Gives the slots of the current room their cached placements.</summary>
    public void RestoreCurrentRoom()
    {
        var room = outgm_data[outgm_info.nowSceneNumber];
        foreach (var (i, slot) in outgm_obj.Index())
            (slot.objectLocated, slot.objectSelected) = (room.objectLocated[i], room.selectedObjNum[i]);
        outgm_info.groupCount = outgm_obj.Count(slot => slot.objectLocated);
    }

    /// <summary>Copies the slots of the current room into the cache, and saves.</summary>
    public void SaveCurrentRoom()
    {
        var before = outgm_data[outgm_info.nowSceneNumber];
        var room = outgm_data[outgm_info.nowSceneNumber] = new game_save_info(objectMaxLimit);
        foreach (var (i, slot) in outgm_obj.Index())
            (room.objectLocated[i], room.selectedObjNum[i]) = (slot.objectLocated, slot.objectSelected);
        room.locatedObjCount = outgm_obj.Count(slot => slot.objectLocated);
        room.maxObjCount = outgm_info.max_object;
        // The last prop earns the room's clear rewards in the same write that places it, so that leaving during
        // the ending cannot lose them. Changing a prop of a finished room earns nothing more.
        room.ClearRewardDue = before.ClearRewardDue || room.IsComplete && !before.IsComplete;
        SaveOutGame(outgm_info.nowSceneNumber);
    }

    /// <summary>Records that the current room's clear rewards have been paid. The caller saves.</summary>
    public void ClearRewardsPaid()
    {
        int number = outgm_info.nowSceneNumber;
        if (outgm_data.ElementAtOrDefault(number) is { } room)
            room.ClearRewardDue = false;
        var saved = CoreManager.Instance.sv_save;
        saved[number] = saved[number] with { ClearRewardDue = false };
    }

    /// <summary>The current room was finished, but its celebration never paid: the game stopped before it could.</summary>
    public bool IsClearRewardDue => outgm_data.ElementAtOrDefault(outgm_info.nowSceneNumber) is { ClearRewardDue: true }
        && Array.TrueForAll(outgm_obj, slot => slot.objectLocated);

    public void SaveOutGameInfo()
    {
        outgm_data2 = new game_save_info2(jewels, firstOpened);
        byte[] bytes = new byte[InfoFileLength];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, outgm_data2.jewels);
        bytes[^1] = Convert.ToByte(outgm_data2.firstOpened);
        TryInfoFile(files => files.WriteAtomically(InfoFilePath, bytes));
    }

    /// <summary>Reads the decoration file. One that is missing or unreadable is made again.</summary>
    public void LoadOutGameInfo()
    {
        byte[] bytes = [];
        TryInfoFile(files => bytes = files.Exists(InfoFilePath) ? files.Read(InfoFilePath) : []);
        if (bytes is { Length: InfoFileLength } and [.., 0 or 1])
        {
            (jewels, firstOpened) = (BinaryPrimitives.ReadInt32LittleEndian(bytes), bytes[^1] == 1);
            return;
        }
        (jewels, firstOpened) = (FirstJewels, false);
        SaveOutGameInfo();
    }

    // Nothing the player owns is in this file, so trouble with it must not keep them out of the manor.
    static void TryInfoFile(Action<IFileSystem> use)
    {
        try
        {
            use(Service<IFileSystem>());
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            Log.Warning($"{InfoFilePath}: {failure.Message}");
        }
    }
}
