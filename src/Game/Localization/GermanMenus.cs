namespace QuietHours.Game.Localization;

/// <summary>German for the menus: main menu, settings and their options, controls, credits, loading screen and
/// the desktop's stand-ins for the phone's adverts and support page.</summary>
internal static class GermanMenus
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        // Main menu.
        ["The house kept the lights on for you. Something else kept watch."] =
            "Das Haus hat für dich das Licht angelassen. Etwas anderes hat Wache gehalten.",
        ["Wake up"] = "Aufwachen",
        ["Help desk"] = "Hilfe",
        ["Hide banner"] = "Banner ausblenden",
        ["Leave"] = "Beenden",
        ["Settings"] = "Einstellungen",
        ["Controls"] = "Steuerung",
        ["Credits"] = "Mitwirkende",
        ["Learn the puzzles first: in practice it hunts you, but never catches you."] =
            "Lerne zuerst die Rätsel kennen: im Übungsmodus jagt es dich, fängt dich aber nie.",
        ["Headphones recommended. Stay out of its sight."] = "Kopfhörer empfohlen. Bleib außer Sicht.",
        ["Practice mode: on"] = "Übungsmodus: an",
        ["Practice mode: off"] = "Übungsmodus: aus",

        // Settings.
        ["Back"] = "Zurück",
        ["On"] = "An",
        ["Off"] = "Aus",
        ["F11 or Alt+Enter: fullscreen   ·   Esc or Start: pause   ·   arrows, Tab, Enter: choose"] =
            "F11 oder Alt+Eingabe: Vollbild   ·   Esc oder Start: Pause   ·   Pfeile, Tab, Eingabe: wählen",
        ["Master volume"] = "Gesamtlautstärke",
        ["Music volume"] = "Musiklautstärke",
        ["Effects volume"] = "Effektlautstärke",
        ["Look sensitivity"] = "Blickempfindlichkeit",
        ["Invert look"] = "Blick umkehren",
        ["Mouse look"] = "Umsehen mit der Maus",
        ["Fullscreen"] = "Vollbild",
        ["Sound captions"] = "Untertitel für Geräusche",
        ["Reduced flashes"] = "Weniger Blitze",
        ["On-screen run timer"] = "Laufzeit auf dem Bildschirm",
        ["Start at the last place reached"] = "Am zuletzt erreichten Ort starten",
        ["Field of view"] = "Sichtfeld",
        ["Head bob"] = "Kopfwippen",
        ["Camera shake"] = "Kamerawackeln",
        ["Shift toggles running"] = "Umschalt schaltet Rennen um",
        ["Caption background"] = "Untertitelhintergrund",
        ["High-contrast prompts"] = "Kontrastreiche Hinweise",
        ["Text size"] = "Textgröße",
        ["Caption size"] = "Untertitelgröße",
        ["Language"] = "Sprache",
        ["Quality"] = "Bildqualität",
        ["Low"] = "Niedrig",
        ["Medium"] = "Mittel",
        ["High"] = "Hoch",
        ["Brightness"] = "Helligkeit",
        ["Pad look speed"] = "Umsehtempo am Gamepad",
        ["Pad stick dead zone"] = "Totzone der Gamepad-Sticks",

        // Controls.
        ["Walk: once you can move, a square with an arrow shows at the bottom left. Drag it, hold W, A, S, D (or the arrow keys), or push the pad's left stick.\n" +
         "Run: hold Shift or the pad's left shoulder.   Jump: Space or the pad's top button.\n" +
         "Look: the mouse turns the view while the cursor is captured (switch Mouse look off in Settings to drag instead, as on a touch screen); or the pad's right stick.\n" +
         "Use: when something can be used its picture appears at the bottom right. Tap it, press B, or the pad's bottom button.\n" +
         "Hide: step into a wardrobe, a locker or under a bed with H or the pad's right button; the same, or the button at the bottom, lets you out.\n" +
         "Pause: Esc, Start, or the two bars at the top right. In every window the arrow keys, Tab and Enter (or the D-pad and the bottom button) choose.\n" +
         "Every key and pad button can be changed in Settings, under Controls."] =
            "Gehen: sobald du dich bewegen kannst, erscheint unten links ein Quadrat mit einem Pfeil. Zieh daran, halte W, A, S, D (oder die Pfeiltasten) oder drück den linken Stick des Gamepads.\n" +
            "Rennen: Umschalt oder die linke Schultertaste halten.   Springen: Leertaste oder die obere Taste des Gamepads.\n" +
            "Umsehen: die Maus dreht den Blick, solange der Mauszeiger gefangen ist (schalte Umsehen mit der Maus in den Einstellungen aus, um stattdessen zu ziehen, wie auf einem Touchscreen); oder der rechte Stick.\n" +
            "Benutzen: lässt sich etwas benutzen, erscheint sein Bild unten rechts. Tippe es an, drücke B oder die untere Taste des Gamepads.\n" +
            "Verstecken: steig mit H oder der rechten Taste des Gamepads in einen Kleiderschrank, einen Spind oder unter ein Bett; dieselbe Taste oder der Knopf unten lässt dich wieder heraus.\n" +
            "Pause: Esc, Start oder die zwei Balken oben rechts. In jedem Fenster wählen die Pfeiltasten, Tab und Eingabe (oder das Steuerkreuz und die untere Taste).\n" +
            "Jede Taste und jede Gamepad-Taste lässt sich in den Einstellungen unter Steuerung ändern.",

        // Credits.
        ["Made by Thimble & Ash Games"] = "Ein Spiel von Thimble & Ash Games",
        ["Built with"] = "Erstellt mit",
        ["Thank you for staying up with us. Lock the door on your way out."] =
            "Danke, dass du mit uns aufgeblieben bist. Schließ beim Hinausgehen die Tür ab.",
        ["Direction and design"] = "Leitung und Design",
        ["Engine and systems"] = "Engine und Systeme",
        ["Player and puzzles"] = "Spielfigur und Rätsel",
        ["Enemies and navigation"] = "Gegner und Navigation",
        ["World building"] = "Weltenbau",
        ["Sound and music"] = "Klang und Musik",
        ["Options and polish"] = "Optionen und Feinschliff",
        ["Testing"] = "Tests",
        ["the whole night shift"] = "die ganze Nachtschicht",
        ["zlib licence"] = "zlib-Lizenz",
        ["MIT licence"] = "MIT-Lizenz",
        ["Apache-2.0 licence"] = "Apache-2.0-Lizenz",

        // Loading screen.
        ["Don't open your eyes yet…"] = "Öffne die Augen noch nicht…",

        // The desktop's stand-ins for the phone's adverts and support page.
        ["A word from the night shift"] = "Ein Wort von der Nachtschicht",
        ["On a phone, a full-screen advert would play here."] = "Auf einem Telefon liefe hier eine bildschirmfüllende Werbung.",
        ["Player support"] = "Spielerhilfe",
        ["On a phone this opens our support page. This desktop copy has none: if you are stuck, the light bulb in the game has advice and hints."] =
            "Auf einem Telefon öffnet sich hier unsere Hilfeseite. Diese Desktop-Fassung hat keine: kommst du nicht weiter, hat die Glühbirne im Spiel Ratschläge und Hinweise.",
        ["Advert banner"] = "Werbebanner",
    };
}
