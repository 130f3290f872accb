// Usage: node subset.mjs <font> <result> <characters to keep>
import { readFile, writeFile } from 'node:fs/promises';
import subsetFont from 'subset-font';

const [font, result, characters] = process.argv.slice(2);
await writeFile(result, await subsetFont(await readFile(font), characters, { targetFormat: 'truetype' }));
