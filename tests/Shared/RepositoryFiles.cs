namespace Kidloom.Tests;

/// <summary>Files of the repository the tests read, found by walking up from the test's own folder.</summary>
public static class RepositoryFiles
{
    /// <summary>The path of <c>scripts/NAME</c>; fails the test when there is none.</summary>
    public static string Script(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"scripts/{name} is not above the test folder");
    }
}
