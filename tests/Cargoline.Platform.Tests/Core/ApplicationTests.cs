/*
 * Checks that the static quit state of Application keeps the first non-zero exit code and is
 * cleared when a new Engine is created.
 */
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.Core;

public class ApplicationTests
{
    [Fact]
    public void A_quit_keeps_the_first_failing_status_until_the_next_engine()
    {
        using (new Engine(new EngineOptions { Headless = true }))
        {
            Assert.False(Application.IsQuitRequested);
            Application.Quit();
            Assert.Equal(0, Application.ExitCode);

            // The earlier quit with 0 does not block the 3, but once a failure is stored neither 1
            // nor 0 replaces it.
            Application.Quit(3);
            Application.Quit(1);
            Application.Quit(0);
            Assert.True(Application.IsQuitRequested);
            Assert.Equal(3, Application.ExitCode);
        }

        using (new Engine(new EngineOptions { Headless = true }))
        {
            Assert.False(Application.IsQuitRequested);
            Assert.Equal(0, Application.ExitCode);
        }
    }
}
