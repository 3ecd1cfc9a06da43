/*
 * Tests how CoreInitializer orders, creates and starts services. Small service classes carry the
 * attributes under test, and those derived from Recorded add their name to Started when they
 * initialize. Start runs an initializer over a chosen list of types and returns the reported
 * result, so a test compares that result with the recorded order. The last two tests leave the
 * initializer aside and check that service names held as strings resolve to real types.
 */
using Sandrake;
using Sandrake.Initialization;

namespace Nuzzleby.Framework.Tests;

public sealed class ServiceOrderTests
{
    /// <summary>
    /// Shared by the nested services, which the initializer creates itself, so a test can't hand
    /// them a list. Start empties it before each run.
    /// </summary>
    static readonly List<string> Started = [];

    /// <summary>A facade for the tests: the configuration and no service properties.</summary>
    static class TestCore
    {
        public static Sandrake.Config.Config? Config { get; set; }
    }

    /// <summary>
    /// A service registered under this interface makes the whole start fail when its own
    /// initialization fails, unless the configuration lists it as ignored.
    /// </summary>
    [ServiceIdentifyingType]
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public interface IVital : ICoreService;

    public abstract class Recorded : CoreService
    {
        /// <summary>
        /// GetType gives the concrete class, so one override records the right name for each
        /// derived service.
        /// </summary>
        protected override void Initialize() => Started.Add(GetType().Name);
    }

    [RequiredServices(typeof(Base))]
    public sealed class Dependant : Recorded;

    /// <summary>
    /// The named service doesn't exist. A wish to start after something is dropped when that is
    /// absent, whereas a requirement, as on Needy, refuses the start.
    /// </summary>
    [InitializeAfterServices("Nobody.Missing")]
    public sealed class Base : Recorded;

    public sealed class Plain : Recorded;

    /// <summary>
    /// Hen and Egg require each other, which leaves no valid order.
    /// </summary>
    [RequiredServices(typeof(Egg))]
    public sealed class Hen : Recorded;

    [RequiredServices(typeof(Hen))]
    public sealed class Egg : Recorded;

    /// <summary>
    /// The runtime name of a nested type has a plus sign before its last part, so Base has to be
    /// written this way to be found.
    /// </summary>
    [RequiredServices("Nobody.Missing", "Nuzzleby.Framework.Tests.ServiceOrderTests+Base")]
    public sealed class Needy : Recorded;

    public sealed class FailingVital : CoreService, IVital
    {
        protected override void Initialize() => throw new InvalidOperationException("no");
    }

    public sealed class Failing : CoreService
    {
        protected override void Initialize() => throw new InvalidOperationException("no");
    }

    public sealed class Late : Recorded;

    static (bool? Result, CoreInitializer Initializer) Start(string config, params Type[] types)
    {
        Started.Clear();
        // The initializer is given the facade as a type and not a configuration, so the static
        // property is filled before it is created.
        TestCore.Config = new Sandrake.Config.Config(Sandrake.Serialization.Json.Json.GetPropertyTreeFromJson(config));
        var initializer = new CoreInitializer(typeof(TestCore), () => types);
        // Stays null if the callback has not run by the time Initialize returns, which neither
        // Assert.True nor Assert.False accepts.
        bool? result = null;
        initializer.Initialize(success => result = success);
        return (result, initializer);
    }

    [Fact]
    public void Requirements_decide_the_order_and_discovery_order_holds_otherwise()
    {
        using var test = new TestWorld();
        var (result, initializer) = Start("{}", typeof(Dependant), typeof(Plain), typeof(Base));

        Assert.True(result);
        // Dependant is discovered first but needs Base, so Base moves ahead of it. Plain has no
        // requirements and follows in its turn.
        Assert.Equal(["Base", "Dependant", "Plain"], Started);
        Assert.IsType<Base>(initializer.GetService<Base>());
        Assert.Null(initializer.GetService<IVital>());
    }

    [Fact]
    public void A_cycle_throws_naming_where_it_was_found()
    {
        using var test = new TestWorld();
        // The configuration turns exceptions off, yet a cycle must still throw.
        var error = Assert.Throws<InvalidOperationException>(() => Start("{\"diagnostics\":{\"throwExceptions\":false}}", typeof(Hen), typeof(Egg)));
        Assert.Contains("Cyclic dependency between services found", error.Message);
        Assert.Contains("Cyclic dependency found on item", error.Message);
        Assert.Empty(Started);
    }

    [Fact]
    public void A_missing_requirement_refuses_the_start_and_creates_nothing()
    {
        using var test = new TestWorld();
        var (result, initializer) = Start("{}", typeof(Needy), typeof(Base));

        Assert.False(result);
        // Base could have started by itself, but requirements are checked before anything is
        // created, so it stays out as well.
        Assert.Empty(Started);
        Assert.Null(initializer.GetService<Base>());
        // One error covers the service, and only the missing name is listed in it, not Base, which
        // was found.
        var error = Assert.Single(test.Errors);
        Assert.Contains("Services required by 'Nuzzleby.Framework.Tests.ServiceOrderTests+Needy' are not set up correctly.", error);
        Assert.Contains("\nMissing required services: 'Nobody.Missing'.", error);
    }

    [Theory]
    [InlineData(typeof(Failing), "{}", true)]
    [InlineData(typeof(FailingVital), "{}", false)]
    [InlineData(typeof(FailingVital), "{\"servicesFacade\":{\"ignoredInitializationFailureTypes\":[\"Nuzzleby.Framework.Tests.ServiceOrderTests+FailingVital\"]}}", true)]
    public void A_failing_service_stops_the_start_only_when_it_says_so(Type failing, string config, bool succeeds)
    {
        using var test = new TestWorld();
        // The failing service sits between the two others: Plain has started before it in each
        // case, and Late shows whether the start went on. The failing classes don't derive from
        // Recorded, so they never appear in Started.
        var (result, _) = Start(config, typeof(Plain), failing, typeof(Late));

        Assert.Equal(succeeds, result);
        Assert.Equal(succeeds ? ["Plain", "Late"] : ["Plain"], Started);
    }

    /// <summary>
    /// Configurations store type names as plain text, so a renamed service has to stay reachable
    /// under the name already written there.
    /// </summary>
    [Theory]
    [InlineData("Sandrake.Localization.Locale", typeof(Sandrake.Localization.LocalizationService))]
    [InlineData("Sandrake.Localization.LocaleService", typeof(Sandrake.Localization.LocalizationService))]
    [InlineData("FilteredLoggerConfigurator.LoggerConfiguratorService", typeof(Sandrake.FilteredLoggerConfigurator.LoggerConfiguratorService))]
    [InlineData("Sandrake.Engine.FrameHost", typeof(Sandrake.Engine.FrameHostService))]
    public void A_configuration_naming_a_service_by_its_former_name_still_finds_it(string former, Type service) =>
        Assert.Equal(service, Sandrake.Utility.ReflectionUtility.GetTypeIncludingFormerNames(former));

    [Fact]
    public void Every_service_of_the_program_names_only_services_that_exist_to_start_after()
    {
        // A misspelt name would be skipped as "not in this build" and the order it asks for would never apply.
        var services = typeof(Sandrake.Assets.AssetsService).Assembly.GetTypes().Where(static t => typeof(ICoreService).IsAssignableFrom(t) && !t.IsAbstract);
        // Both kinds of attribute are read, and each name that resolves to no type is listed with
        // the service using it, so a failure says where to look.
        var unknown = from service in services
                      let after = service.GetCustomAttributes(typeof(InitializeAfterServicesAttribute), false).Cast<InitializeAfterServicesAttribute>().SelectMany(static a => a.ServicesTypeNames)
                      let required = service.GetCustomAttributes(typeof(RequiredServicesAttribute), false).Cast<RequiredServicesAttribute>().SelectMany(static a => a.RequiredServicesTypeNames)
                      from name in after.Concat(required)
                      where Sandrake.Utility.ReflectionUtility.GetType(name) is null
                      select $"{service.Name} names {name}";
        Assert.Empty(unknown);
    }
}
