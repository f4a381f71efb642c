namespace Orvix;

// The cloud copy is, for each slot in turn, its index, its file's length and that file.
public partial class SaveDataManager
{
    public const string DamagedSlotKey = "slot";

    /// <summary>Where a refused download names the slot here that is damaged, which it would have written over.</summary>
    public const string DamagedLocalSlotKey = "local slot";

    /// <summary>Where a download that could not write a slot names it: the slots before it were written, the others not.</summary>
    public const string StoppedAtSlotKey = "stopped at slot";

    public static DateTime? GetNearestSaveDataTimeFromCloudData(byte[] data) =>
        SplitCloudData(data).Max(file => file.Length == 0 ? null : TryDecode(file)?.DateTime);

    /// <summary>The copy to upload: every slot that reads here, and for one that is damaged, what the cloud holds for it.</summary>
    /// <param name="cloudNow">The cloud's copy as it stands; a damaged slot keeps nothing when it is empty or torn.</param>
    public byte[] MakeCloudData(byte[] cloudNow = null)
    {
        byte[][] kept = TrySplitCloudData(cloudNow ?? []);
        var blob = new WriteBuffer();
        for (int index = 0; index < SaveDataCount; index++)
        {
            string path = GetSaveDataPath(index);
            byte[] file = !Files.ExistsFile(path) ? [] : TryReadWhole(path) ?? kept?[index] ?? [];
            blob.Write(index);
            blob.Write(file.Length);
            blob.Write(file, 0, file.Length);
        }

        return blob.Data;
    }

    /// <summary>Writes the copy's slots over the local ones; a slot that it lacks stays as it is.</summary>
    /// <exception cref="InvalidDataException">
    /// The copy, or a slot in it, is damaged; no file has been touched. For a slot its index is in the error's
    /// <see cref="Exception.Data"/> under <see cref="DamagedSlotKey"/>.
    /// </exception>
    /// <exception cref="IOException">
    /// A folder lies where a slot of the copy would go, or a slot here that the copy would replace is damaged; no file has
    /// been touched. For a damaged slot its index is in the error's <see cref="Exception.Data"/> under
    /// <see cref="DamagedLocalSlotKey"/>. Or a slot could not be written, which is under <see cref="StoppedAtSlotKey"/>:
    /// the slots before it were written, and it and those after it are as they were.
    /// </exception>
    /// <exception cref="FolderNotSyncedException">Every slot was written, but the disk did not confirm one of them.</exception>
    public void LoadCloudData(byte[] data)
    {
        byte[][] files = SplitCloudData(data);

        // A damaged slot in the copy would take the place of a good one here.
        for (int index = 0; index < files.Length; index++)
        {
            if (files[index].Length > 0 && TryDecode(files[index]) == null)
                throw new InvalidDataException($"save {index} Error") { Data = { [DamagedSlotKey] = index } };
        }

        for (int index = 0; index < files.Length; index++)
        {
            if (files[index].Length == 0)
                continue;

            // No file can be renamed over a folder: found on the way, it would leave the slots before it downloaded.
            string path = GetSaveDataPath(index);
            if (PlainFiles.KindOf(path) == EntryKind.Folder)
                throw new IOException($"{path} is a folder, which no slot can replace");

            // A damaged slot is the player's to delete; a slot that the copy lacks stays as it is, damaged or not.
            if (TryLoadSlot(index) == null && m_Damaged[index])
                throw new IOException($"{path} is damaged, and a download does not write over it") { Data = { [DamagedLocalSlotKey] = index } };
        }

        // A slot that is in place but not confirmed by the disk does not stop the others.
        FolderNotSyncedException unconfirmed = null;
        for (int index = 0; index < files.Length; index++)
        {
            try
            {
                if (files[index].Length > 0)
                    Files.WriteFileAllBytes(GetSaveDataPath(index), files[index]);
            }
            catch (FolderNotSyncedException e)
            {
                unconfirmed ??= e;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"slot {index} could not be written: {e.Message}", e) { Data = { [StoppedAtSlotKey] = index } };
            }
        }

        if (unconfirmed != null)
            throw unconfirmed;
    }

    private static byte[][] TrySplitCloudData(byte[] data)
    {
        try
        {
            return data.Length == 0 ? null : SplitCloudData(data);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("the cloud copy cannot be split into slots: " + e.Message);
            return null;
        }
    }

    /// <summary>The bytes of a slot file that reads whole; null for one that does not.</summary>
    private static byte[] TryReadWhole(string path)
    {
        try
        {
            byte[] file = Files.ReadFileAllBytes(path, MostSlotBytes);
            DecodeWhole(file);
            return file;
        }
        catch (Exception e)
        {
            Log.Warning($"{path} is damaged and does not go to the cloud: {e.Message}");
            return null;
        }
    }

    private static SaveData TryDecode(byte[] file)
    {
        try
        {
            // Here it would be read, but written as a slot it would read as damaged.
            if (file.Length > MostSlotBytes)
                throw new InvalidDataException($"the slot holds {file.Length} bytes, more than the {MostSlotBytes} that a slot can");
            return DecodeWhole(file);
        }
        catch (Exception e)
        {
            Log.Warning("a slot of the cloud copy cannot be read: " + e.Message);
            return null;
        }
    }

    private static byte[][] SplitCloudData(byte[] data)
    {
        if (data.Length == 0)
            return [];

        var blob = new RingBuffer(data);
        var files = new byte[SaveDataCount][];
        for (int index = 0; index < SaveDataCount; index++)
        {
            if (blob.Available < 2 * sizeof(int) || blob.ReadInt() != index)
                throw new InvalidDataException("save index Error");

            int length = blob.ReadInt();
            if (length < 0 || length > blob.Available)
                throw new InvalidDataException("save length Error");
            files[index] = blob.ReadBytes(length);
        }

        return files;
    }
}
