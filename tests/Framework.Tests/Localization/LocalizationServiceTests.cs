/*
 * Checks which language the localization service starts with and how it reacts to requests for
 * another. Each test builds its own LocalizationFixture, so the active language and the logged
 * errors start fresh.
 */
using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class LocalizationServiceTests
{
    [Theory]
    [InlineData("es", "Spanish")]
    [InlineData("ar", "Arabic")]
    [InlineData("ja", "English")]
    [InlineData("sw", "English")]
    public void The_device_language_starts_the_game_or_falls_back_to_the_default(string device, string active)
    {
        // A language the game doesn't ship (Japanese) or one the device names no language for (Swahili, "Unknown")
        // is the ordinary case of the fallback, not an error.
        using var fixture = new LocalizationFixture(device);
        Assert.Equal(active, fixture.Service.ActiveLanguage?.Name);
        Assert.Empty(fixture.Test.Errors);
    }

    sealed class Observer : ILanguageChangeObserver
    {
        public List<string> Changes { get; } = [];

        public void OnRegisteredToLanguageChanges() { }

        public void OnUnregisteredFromLanguageChanges() { }

        public void OnLanguageChanged(string language) { }

        /// <summary>
        /// Only this overload records; the one taking a string stays empty, so a change can't be
        /// listed twice.
        /// </summary>
        public void OnLanguageChanged(ILanguage language) => Changes.Add(language.Name);
    }

    [Fact]
    public void Names_match_in_any_case_the_same_language_changes_nothing_and_an_unknown_one_is_refused()
    {
        using var fixture = new LocalizationFixture();
        var service = fixture.Service;
        var observer = new Observer();
        var events = new List<string>();
        // The observer and the event are attached after the start, so the initial choice of
        // English isn't in either list.
        service.RegisterILanguageChangeObserver(observer);
        service.LanguageChanged += language => events.Add(language.Name);

        Assert.Same(service.GetLanguage("English"), service.GetLanguage("english"));
        // English is already active and only the case differs, so the request counts as no change.
        service.SetActiveLanguage("ENGLISH");
        Assert.Empty(events);

        service.SetActiveLanguage("rUsSiAn");
        Assert.Equal("Russian", service.ActiveLanguage?.Name);
        service.SetActiveLanguage(service.ActiveLanguage);
        service.SetActiveLanguage("Klingon");
        Assert.Equal("Russian", service.ActiveLanguage?.Name);
        // Four requests were made, but only the one for Russian took effect: repeating the active
        // language and naming an unknown one notify nobody. The observer and the event must agree
        // on this.
        Assert.Equal(["Russian"], observer.Changes);
        Assert.Equal(["Russian"], events);
        // The unknown name is logged, and so is the empty language it leaves for the setter.
        Assert.Collection(fixture.Test.Errors,
            static e => Assert.Equal("There's no language with identifier: 'Klingon' in the Localization Config Node.", e),
            static e => Assert.Contains("Language to set is null", e));
    }
}
