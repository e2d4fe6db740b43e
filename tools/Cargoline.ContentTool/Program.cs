using System;

namespace Cargoline.ContentTool;

/// <summary>Builds the game's shipped assets from the sources in content-src.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        return VerbDispatcher.CreateDefault().Run(args, Console.Out, Console.Error);
    }
}
