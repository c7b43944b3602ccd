// Pictures of each shipped stove in the web viewer, front, side and close at the fire, on its neutral environment:
// node shoot.mjs OUT_DIR. Reads the bundles from assets/streaming; needs an installed Chromium.
import { createServer } from 'node:http';
import { readFile, mkdir } from 'node:fs/promises';
import { join, extname, resolve } from 'node:path';
import { chromium } from 'playwright-core';

const root = resolve(import.meta.dirname, '../../..');
const out = resolve(process.argv[2] ?? 'peer');
// Each stove's height and its fire's, in metres: the bundles also hold the pipe up to a ceiling, which the viewer's own
// framing would take in.
const stoves = { tove: [0.8, 0.5], lene: [1.0, 0.6], runa: [1.48, 0.65], vida: [1.0, 0.7], hedda: [1.13, 0.6], greta: [1.58, 0.45] };
// Theta round from the front, phi down from straight up; the stove fills two thirds of the height, or the fire half.
const views = { front: ['0deg', '82deg'], side: ['80deg', '82deg'], close: ['0deg', '84deg'] };
const types = { '.html': 'text/html', '.js': 'text/javascript', '.glb': 'model/gltf-binary', '.map': 'application/json' };

const server = createServer(async (request, response) => {
  const path = join(root, decodeURIComponent(new URL(request.url, 'http://here').pathname));
  if (!path.startsWith(root)) return response.writeHead(403).end();
  const body = await readFile(path).catch(() => null);
  if (body === null) return response.writeHead(404).end();
  response.writeHead(200, { 'content-type': types[extname(path)] ?? 'application/octet-stream' }).end(body);
}).listen(0, '127.0.0.1');
await new Promise(done => server.once('listening', done));
const base = `http://127.0.0.1:${server.address().port}`;

const browser = await chromium.launch({
  executablePath: process.env.CHROMIUM ?? '/usr/bin/chromium',
  args: [...(process.getuid?.() === 0 ? ['--no-sandbox'] : []), '--use-angle=swiftshader', '--enable-unsafe-swiftshader'],
});
try {
  const page = await browser.newPage({ viewport: { width: 640, height: 400 } });
  await page.goto(`${base}/docs/look/peer/page.html`);
  await mkdir(out, { recursive: true });
  for (const [stove, [height, fire]] of Object.entries(stoves)) {
    await page.evaluate(async src => {
      const viewer = document.getElementById('stove');
      const loaded = new Promise(done => viewer.addEventListener('load', done, { once: true }));
      viewer.src = src;
      await loaded;
    }, `${base}/assets/streaming/Android/stoves/${stove}.glb`);
    for (const [name, [theta, phi]] of Object.entries(views)) {
      const close = name === 'close';
      const distance = close ? 1.3 : height * 2.8;
      await page.evaluate(async ([target, orbit]) => {
        const viewer = document.getElementById('stove');
        viewer.cameraTarget = target;
        viewer.cameraOrbit = orbit;
        viewer.jumpCameraToGoal();
        await new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)));
      }, [`0m ${(close ? fire : height / 2).toFixed(2)}m 0m`, `${theta} ${phi} ${distance.toFixed(2)}m`]);
      await page.waitForTimeout(500);
      await page.screenshot({ path: join(out, `${stove}-${name}.png`) });
    }
  }
} finally {
  await browser.close();
  server.close();
}
