/*
 * Checks which request paths the file server answers from its content folder, and that the rest
 * get a 404 with an empty body.
 */
using System.Net;

namespace DouDiZhu.LocalPlatform.Tests;

public sealed class FileServerTests
{
    /// <summary>
    /// The four segments after "updates" don't affect which file is found. The encoded %2F keeps
    /// the client from collapsing the dot segments before sending, and the double slash leaves a
    /// remainder that looks like an absolute path.
    /// </summary>
    [Theory]
    [InlineData("updates/Android/Company/release/Android/version.txt", "versions")]
    [InlineData("updates/Android/Huawei/debug/Android/hall/image.bundle", "bundle")]
    [InlineData("service/privacyPolicy?id=77", "policy")]
    [InlineData("products/1.png", "picture")]
    [InlineData("products/2.png", null)]
    [InlineData("service/privacyPolicy?id=../../site-private/page", null)]
    [InlineData("service/privacyPolicy?id=%00", null)]
    [InlineData("updates/Android/Company/release/Android/..%2F..%2Fsite-private/page.html", null)]
    [InlineData("updates/Android/Company/release/Android//etc/passwd", null)]
    public async Task Serves_the_update_tree_and_the_site_and_nothing_beside_them(string path, string? expected)
    {
        using var content = new TempFolder();
        content.Write("updates/version.txt", "versions");
        content.Write("updates/hall/image.bundle", "bundle");
        content.Write("site/policy/77.html", "policy");
        content.Write("site/products/1.png", "picture");
        // This page really exists where the policy id with "../../" would lead, so its 404 can't
        // come from a missing file.
        content.Write("site-private/page.html", "private");
        // Declared after the folder, so the platform is disposed before its content is deleted.
        using var test = new TestPlatform(new PlatformOptions { ContentFolder = content.Path });

        using var response = await test.Http.GetAsync(path);

        Assert.Equal(expected is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(expected ?? "", await response.Content.ReadAsStringAsync());
    }
}
