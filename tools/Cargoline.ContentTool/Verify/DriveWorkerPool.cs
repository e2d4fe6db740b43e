/*
 * Hands queued drive jobs to a fixed set of threads, each owning at most one worker process.
 * RunAsync queues a job and returns a task; a thread in Serve takes it through Next, sends it to
 * its Worker as a line of JSON and completes the task with the line that comes back. One lock
 * guards the queue, the ids, the closing flag and each job's Taken flag, and idle threads wait on
 * it. Dispose lets the queue run dry before the threads end.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Runs drive jobs side by side in worker processes (the tool's own drive verb), one job at a time each, the
/// waiting job of the lowest rank first. A job cancelled before a worker takes it is answered with null at once;
/// one already on its way is driven to the end. A worker that dies answers its job with an error and is started
/// afresh for the next one.
/// </summary>
internal sealed class DriveWorkerPool : IDriveRunner, IDisposable
{
    private const int StderrLinesKept = 20;

    private readonly string contentDirectory;
    private readonly string sourceDirectory;
    private readonly object gate = new();
    /// <summary>
    /// The id breaks ties, so jobs of equal rank go in the order they were queued; PriorityQueue
    /// itself promises no order among equals.
    /// </summary>
    private readonly PriorityQueue<Pending, (DriveRank Rank, long Id)> queue = new();
    private readonly List<Thread> threads = [];
    private long nextId;
    private bool closing;

    public DriveWorkerPool(string contentDirectory, string sourceDirectory, int workers)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        this.contentDirectory = contentDirectory;
        this.sourceDirectory = sourceDirectory;
        for (int i = 0; i < workers; i++)
        {
            // The thread starts at once but launches no process until its first job. It reads the
            // two folder fields, so they must be set before this loop.
            var thread = new Thread(Serve) { IsBackground = true, Name = $"drive worker {i + 1}" };
            threads.Add(thread);
            thread.Start();
        }
    }

    public int Workers => threads.Count;

    public Task<DriveJobResult?> RunAsync(DriveJob job, DriveRank rank, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(job);
        Pending pending;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closing, this);
            // Replaces the caller's id with the pool's own running number, which the result then
            // carries.
            pending = new Pending(job with { Id = ++nextId });
            queue.Enqueue(pending, (rank, pending.Job.Id));
            // One job needs one thread. If none is waiting the pulse is lost, but a busy thread
            // looks at the queue again before it waits.
            Monitor.Pulse(gate);
        }

        if (cancel.CanBeCanceled)
        {
            // Left in the queue, the job is dropped when a worker comes to it.
            cancel.Register(() =>
            {
                lock (gate)
                {
                    // Taken is set under the same lock, so either the cancel answers first and
                    // Next passes the job over, or a worker has it and gives the only answer. A
                    // token that is already cancelled runs this during Register.
                    if (!pending.Taken)
                    {
                        pending.Done.TrySetResult(null);
                    }
                }
            });
        }

        return pending.Done.Task;
    }

    /// <summary>
    /// Blocks until the jobs still queued have been driven and the threads have ended; RunAsync
    /// throws from the moment closing is set.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }

        foreach (Thread thread in threads)
        {
            thread.Join();
        }
    }

    private void Serve()
    {
        Worker? worker = null;
        try
        {
            while (Next() is { } pending)
            {
                try
                {
                    // Starts a process for the first job and again after a failure; otherwise the
                    // running one is reused.
                    worker ??= Worker.Start(contentDirectory, sourceDirectory);
                    pending.Done.SetResult(worker.Drive(pending.Job));
                }
                catch (Exception problem) when (problem is IOException or InvalidOperationException or JsonException or System.ComponentModel.Win32Exception)
                {
                    // The log must be read before the worker is disposed and dropped. The worker
                    // is null here when starting it was what failed.
                    string log = worker?.StderrTail() ?? string.Empty;
                    worker?.Dispose();
                    worker = null;
                    // A failure becomes a result with an error, so whoever awaits the job gets an
                    // answer and this thread goes on to the next one.
                    pending.Done.SetResult(new DriveJobResult { Id = pending.Job.Id, Error = $"the worker failed: {problem.Message}{log}" });
                }
            }
        }
        finally
        {
            worker?.Dispose();
        }
    }

    private Pending? Next()
    {
        lock (gate)
        {
            while (true)
            {
                while (queue.TryDequeue(out Pending? pending, out _))
                {
                    // A job still in the queue can only have been completed by its cancellation,
                    // so it is dropped here.
                    if (!pending.Done.Task.IsCompleted)
                    {
                        pending.Taken = true;
                        return pending;
                    }
                }

                // Checked only once the queue is empty, which is why queued jobs are still driven
                // after Dispose is called.
                if (closing)
                {
                    return null;
                }

                // Gives up the lock while waiting and holds it again on return; the loop then
                // looks at the queue afresh, since another thread may have taken the job.
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>A job waiting for a worker, and whether one has taken it.</summary>
    private sealed class Pending(DriveJob job)
    {
        public DriveJob Job { get; } = job;

        /// <summary>
        /// Without this option, code awaiting the task could run inside SetResult, holding up the
        /// serving thread, or inside the cancel callback while it holds the lock.
        /// </summary>
        public TaskCompletionSource<DriveJobResult?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Taken { get; set; }
    }

    /// <summary>One worker process and its pipes.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly Process process;
        private readonly Queue<string> stderr = new();

        private Worker(Process process)
        {
            this.process = process;
        }

        public static Worker Start(string contentDirectory, string sourceDirectory)
        {
            var start = new ProcessStartInfo
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            string self = Environment.ProcessPath ?? throw new InvalidOperationException("The tool cannot tell which program it runs as.");
            start.FileName = self;
            // Started as "dotnet Cargoline.ContentTool.dll", the worker needs the assembly named too.
            if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            {
                start.ArgumentList.Add(typeof(DriveWorkerPool).Assembly.Location);
            }

            start.ArgumentList.Add(DriveWorkerVerb.VerbName);
            start.ArgumentList.Add("--content");
            start.ArgumentList.Add(contentDirectory);
            start.ArgumentList.Add("--source");
            start.ArgumentList.Add(sourceDirectory);
            var worker = new Worker(new Process { StartInfo = start });
            // Standard error has to be read all the time, or a worker that logs a lot would fill
            // the pipe and block. Reading can begin only after the process has started.
            worker.process.ErrorDataReceived += (_, line) => worker.KeepStderr(line.Data);
            worker.process.Start();
            worker.process.BeginErrorReadLine();
            return worker;
        }

        /// <summary>
        /// Relies on one answer line per job and one job at a time, as nothing here matches ids. A
        /// null line means the worker closed its output.
        /// </summary>
        public DriveJobResult Drive(DriveJob job)
        {
            process.StandardInput.WriteLine(JsonSerializer.Serialize(job));
            process.StandardInput.Flush();
            string line = process.StandardOutput.ReadLine() ?? throw new IOException($"it ended with status {ExitCode()}");
            return JsonSerializer.Deserialize<DriveJobResult>(line) ?? throw new IOException($"it answered '{line}'");
        }

        public string StderrTail()
        {
            lock (stderr)
            {
                // Begins with a line break so that it can be appended straight to a message.
                return stderr.Count == 0 ? string.Empty : Environment.NewLine + string.Join(Environment.NewLine, stderr);
            }
        }

        public void Dispose()
        {
            try
            {
                // End of input ends the worker's read loop, so it can exit by itself; it is killed
                // if it has not done so within 5 s.
                process.StandardInput.Close();
                if (!process.WaitForExit(5000))
                {
                    process.Kill();
                }
            }
            catch (Exception problem) when (problem is IOException or InvalidOperationException)
            {
                // Already gone.
            }

            process.Dispose();
        }

        private string ExitCode()
        {
            // The output can close shortly before the process has exited, so the status is given
            // up to 5 s to appear.
            process.WaitForExit(5000);
            return process.HasExited ? process.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "unknown";
        }

        private void KeepStderr(string? line)
        {
            // Null marks the end of the stream, not an empty line.
            if (line is null)
            {
                return;
            }

            // The lines arrive on another thread than the one that calls StderrTail.
            lock (stderr)
            {
                stderr.Enqueue(line);
                // Keeps the newest 20 lines: the 21st pushes out the first.
                while (stderr.Count > StderrLinesKept)
                {
                    stderr.Dequeue();
                }
            }
        }
    }
}
