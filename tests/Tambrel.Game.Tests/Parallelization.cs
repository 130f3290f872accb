using Xunit.Sdk;
using Xunit.v3;

// A class of whole-game tests may hold minutes of cases, so every case runs beside the others, not only every class: as
// many at once as cores, unless the run asks for fewer (dotnet test -- xUnit.MaxParallelThreads=2). The classes of one
// [Collection] still run one after the other.
[assembly: Parallelization(Mode = ParallelMode.All)]
