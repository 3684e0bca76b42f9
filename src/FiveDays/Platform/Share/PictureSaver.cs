using System.Globalization;

namespace FiveDays.Platform.Share;

/// <summary>
/// Copies a share picture into a folder under a new name each time ("five-days-yyyyMMdd-HHmmss.png",
/// then "-2", "-3"…). An existing file is never written over, and a copy that fails half-way is removed.
/// </summary>
public static class PictureSaver
{
    private const int MostTries = 1000;

    /// <summary>The full path of the new file.</summary>
    public static string Save(string picture, string folder, DateTime localNow)
    {
        byte[] bytes;
        try
        {
            bytes = SharePictureFile.Read(picture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new PictureSaveException("画像を読み込めません", $"the picture '{picture}' cannot be read: {error.Message}", error);
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        // A folder name the system cannot take (a NUL in the user-dirs file) is one more folder that cannot be made.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PictureSaveException("フォルダを作れません", $"the folder '{folder}' cannot be made: {error.Message}", error);
        }
        var stem = "five-days-" + localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var i = 1; i <= MostTries; i++)
        {
            var path = Path.Combine(folder, i == 1 ? stem + ".png" : $"{stem}-{i}.png");
            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new PictureSaveException("フォルダに書き込めません", $"'{path}' cannot be made: {error.Message}", error);
            }
            try
            {
                using (file)
                {
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                }
                return path;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Only the file made just now is removed; nothing that was there before is touched.
                TryDelete(path);
                throw new PictureSaveException("書き込みに失敗しました", $"'{path}' could not be written: {error.Message}", error);
            }
        }
        throw new PictureSaveException("同じ名前の画像が多すぎます", $"no free name for '{stem}' in '{folder}'");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The failure that led here is the one to report; a leftover empty file is harmless.
        }
    }
}
