/*
 * Passes the command line to BenchmarkRunner and exits with its result.
 */
using SwimRace.Bench;

return BenchmarkRunner.Run(args);
