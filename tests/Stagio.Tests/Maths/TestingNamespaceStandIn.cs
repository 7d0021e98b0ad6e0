// TODO: remove once the test host lands; it only lets the project's global using of Stagio.Testing resolve.
namespace Stagio.Testing;
