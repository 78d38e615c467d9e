/*
 * Picks the five strings that the title screen shows for one language. In takes a language's set
 * from WrittenIn, joins its five strings and puts them to SystemFonts.CanDraw as one text, so a
 * single string that cannot be drawn swaps the whole set and the screen does not mix languages.
 * The English set is handed back without a check of its own, as there is nothing further to fall
 * back to. No set is kept: a call builds its record anew, and a second one when it falls back.
 */
namespace Porchlight.States;

/// <summary>The title screen's texts. They are built in, since they show before any translation has been downloaded.</summary>
sealed record TitleTexts(string header, string main, string moreInfo, string accept, string play)
{
    /// <summary>
    /// The texts in a language, or in English where the fonts at hand cannot draw that language's script, as for a language that
    /// the game has no texts for.
    /// </summary>
    public static TitleTexts In(DeviceLanguage language) =>
        WrittenIn(language) is var texts && SystemFonts.CanDraw(string.Concat(texts.header, texts.main, texts.moreInfo, texts.accept, texts.play))
            ? texts
            : WrittenIn(DeviceLanguage.English);

    /// <summary>
    /// The values go in by position, as header, main, moreInfo, accept and play; all are strings,
    /// so two in the wrong order would still compile. Arms are tried from the top, and a new
    /// language needs its arm above the last one, which takes whatever is left. English has no arm
    /// and lands there, which is what In counts on for its fallback; Indonesian and Unknown land
    /// there too. The guarded arm gives one set to three values: Chinese, ChineseSimplified and
    /// ChineseTraditional all read the same traditional characters.
    /// </summary>
    static TitleTexts WrittenIn(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Polish => new(
            "Drogi graczu!",
            "Przed rozpoczęciem gry, musisz zapoznać się z naszą Polityką Prywatności oraz zatwierdzić, że "
            + "zgadzasz się z naszymi Warunkami Usługi.",
            "Więcej informacji", "Zatwierdź", "Graj"),
        DeviceLanguage.Portuguese => new(
            "Caro jogador!",
            "Para continuar jogando, você deve confirmar que concorda com os nossos Termos de Serviço e que leu "
            + "a nossa Política de Privacidade.",
            "Mais informações", "Aceitar", "Jogar"),
        DeviceLanguage.Italian => new(
            "Caro giocatore!",
            "Per continuare a giocare, devi confermare di accettare i nostri Termini di Servizio e di aver "
            + "letto la nostra Informativa sulla Privacy.",
            "Ulteriori informazioni", "Accetta", "Gioca"),
        DeviceLanguage.Spanish => new(
            "¡Querido jugador!",
            "Para seguir jugando, tienes que confirmar que aceptas nuestros Términos de Servicio y que has "
            + "leído nuestra Política de Privacidad.",
            "Más información", "Aceptar", "Jugar"),
        DeviceLanguage.German => new(
            "Hallo!",
            "Um weiterspielen zu können, musst du bestätigen, dass du unseren Nutzungsbedingungen zustimmst und "
            + "unsere Datenschutzerklärung gelesen hast.",
            "Mehr erfahren", "Bestätigen", "Spielen"),
        DeviceLanguage.French => new(
            "Cher joueur, chère joueuse !",
            "Pour continuer à jouer, tu dois confirmer que tu acceptes nos Conditions de service et que tu as "
            + "lu notre Politique de confidentialité.",
            "Plus d'infos", "Accepter", "Jouer"),
        DeviceLanguage.Russian => new(
            "Здравствуйте!",
            "Чтобы продолжить игру, подтвердите, что вы принимаете пользовательское соглашение и прочли "
            + "политику конфиденциальности.",
            "Узнать больше", "Принять", "Играть"),
        DeviceLanguage.Turkish => new(
            "Sevgili oyuncu!",
            "Oynamaya devam etmek için Kullanım Şartlarımızı kabul ettiğini ve Gizlilik Politikamızı okuduğunu onaylaman gerekmektedir.",
            "Daha fazla bilgi", "Kabul", "Oyna"),
        _ when TranslationsManager.IsChineseVariant(language) => new(
            "親愛的玩家！",
            "要繼續遊戲，你必須同意使用條款並閱讀隱私政策。",
            "更多資訊", "接受", "遊玩"),
        DeviceLanguage.Japanese => new(
            "ようこそ、プレイヤー！",
            "続けるには、利用規約に同意し、個人情報保護方針を閲覧する必要があります。",
            "詳細について", "同意", "プレイ"),
        DeviceLanguage.Korean => new(
            "플레이어님!",
            "게임을 계속 플레이하려면 당사 서비스 약관과 개인정보 보호 정책에 동의하셔야 합니다.",
            "추가 정보", "동의", "플레이"),
        _ => new(
            "Dear player!",
            "To continue playing, you need to confirm that you agree to our Terms of Service and have read our Privacy Policy.",
            "More info", "Accept", "Play"),
    };
}
