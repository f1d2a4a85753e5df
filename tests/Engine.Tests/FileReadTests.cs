namespace DouDiZhu.Engine.Tests;

public sealed class FileReadTests : StageTests
{
    [Fact]
    public void A_file_of_this_computer_is_read_whole_past_the_memory_limit()
    {
        // The first launch's archive is such a file.
        string file = Path.Combine(Stage.Folder, "Android.zip");
        // One byte over the limit, all zero but the last, so a read that stops at the limit fails.
        byte[] content = new byte[WebRequest.MemoryLimit + 1];
        content[^1] = 7;
        File.WriteAllBytes(file, content);

        using var request = WebRequest.Get("file://" + file);
        Stage.Finish(request);

        Assert.Equal((200, null, content.Length, 7), (request.Status, request.Error, request.Data.Length, request.Data[^1]));
    }
}
